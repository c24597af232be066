"""Sprites of the dressing room: the room, a stool, a boy and a girl and their eleven outfits.

Every picture of one child shares the 240 x 420 canvas of the small family characters, drawn in place, so they
stack at one point: an outfit picture (legs, shoes, clothes, arms and hands; standing or sitting) under the head
picture and the closed-eye overlay. The head is the same for both poses.

Outfits 1-4 are the boy's, 5-11 the girl's. Standing pictures are named Dress1..Dress11 (the worn outfit is found by
that name), sitting ones dress_sit_N; each outfit also has a folded picture for the shelf (dress_folded_N) and a
flat, unfolded one (dress_open_N), both on one 240 x 200 canvas.

Run `python3 dressing.py` to write the SVGs; `--preview DIR` also renders them and a few composites into DIR.
"""
import copy
import subprocess
import sys

from lib import *
import characters as ch

DIR = "dressing"
INK = "#3A2838"
SHADOW = "#3A2030"
L = ch.layout("baby")
W, H = L["W"], L["H"]
FW, FH = 240, 200

BOY = dict(name="dress_boy", kind="baby", female=False, skin="#E7A97E", hair="#4A2A1E", hairstyle="dad",
           mouth="open", sleeve="short", socks="#FFFFFF", shorts=False)
GIRL = dict(name="dress_girl", kind="baby", female=True, skin="#FFD9BC", hair="#F2B33D", hairstyle="mom",
            mouth="open", sleeve="puff", socks="#FFFFFF")

# outfit number -> look
OUTFITS = {
    1: dict(shirt="#4FA8F0", trim="#FFD23F", pant="#F0474F", shorts=True, shoes="#FFC21A"),
    2: dict(shirt="#5DCB6A", trim="#FFFFFF", pant="#B8784A", stripe=True, shoes="#F0474F", socks=None),
    3: dict(shirt="#FF9F1C", trim="#FFF6E0", pant="#4A63B8", collar=True, shoes="#FFFFFF", socks=None),
    4: dict(shirt="#A98BF5", trim="#FFD23F", pant="#6B6F9A", sleeve="long", buttons=True, bowtie="#F0474F",
            shoes="#8A4E2C", socks=None),
    5: dict(shirt="#FF8FB8", trim="#FFFFFF", dress="#FF8FB8", dots="#FFFFFF", shoes="#A98BF5"),
    6: dict(shirt="#FFD23F", trim="#FF9F1C", dress="#FFD23F", flowers=True, sleeve="short", shoes="#FF9F1C"),
    7: dict(shirt="#35C3C9", trim="#FFFFFF", dress="#35C3C9", dots="#FFFFFF", sleeve="long", shoes="#4FA8F0"),
    8: dict(shirt="#A98BF5", trim="#FFD23F", dress="#A98BF5", flowers=True, shoes="#FF8FB8", gown=True),
    9: dict(shirt="#F0474F", trim="#FFFFFF", dress="#F0474F", dots="#FFFFFF", sleeve="short", shoes="#FFFFFF"),
    10: dict(shirt="#7FD4FF", trim="#FFFFFF", dress="#4FA8F0", stars=True, shoes="#FFD23F"),
    11: dict(shirt="#9BE15D", trim="#FFFFFF", pant="#FF8FB8", shorts=False, sleeve="short", shoes="#F0474F", socks=None),
}


def look(n):
    base = BOY if n <= 4 else GIRL
    c = copy.deepcopy(base)
    c.update(OUTFITS[n])
    return c


def wr(name, w, h, body, d=None):
    os.makedirs(os.path.join(OUT, DIR), exist_ok=True)
    return write(os.path.join(DIR, name), w, h, body, d)


# ---------- worn outfits ----------

def star_pts(cx, cy, ro, ri):
    pts = []
    for k in range(10):
        a = -math.pi / 2 + k * math.pi / 5
        r = ro if k % 2 == 0 else ri
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def skirt_stars(sitting):
    """Little yellow stars over the skirt of outfit 10."""
    cx = L["cx"]
    spots = [(-40, 282), (6, 300), (44, 276), (-18, 262)] if not sitting else [(-40, 272), (0, 284), (40, 270)]
    return "".join(path(poly(star_pts(cx + x, y, 9, 4.2)), "#FFD23F", 2.5, "#E0A21A") for x, y in spots)


def worn(n, sitting):
    c = look(n)
    d = Defs()
    out = []
    if c.get("dress"):
        for which in ("r", "l"):
            out.append(ch.leg(c, L, which, sitting))
        # a gown takes the long, wide skirt of the grown-up dresses
        out.append(ch.frog(dict(c, kind="grand", long_skirt=True) if c.get("gown") else c, L, d, sitting))
        if c.get("stars"):
            out.append(skirt_stars(sitting))
    else:
        out.append(ch.pant_sit(c, L, d) if sitting else ch.pant_stand(c, L, d))
    out.append(ch.shirt(c, L, d, False))
    return "".join(out), d


def build_child(c):
    n = 0
    d = Defs()
    n += wr(c["name"] + "_head", W, H, ch.head(c, L, d) + ch.eyes_open(c, L), d)
    d = Defs()
    n += wr(c["name"] + "_eyes_closed", W, H, ch.eyes_closed(c, L, d), d)
    return n


# ---------- folded and flat outfits ----------

def pattern(c, x, y, w, h, cid, d):
    """Dots, flowers or stars clipped to a shape."""
    out = []
    if c.get("dots"):
        out.append(ch.dots(x + w / 2, y + h / 2, w, h, 4.5, c["dots"], 26))
    if c.get("flowers"):
        yy, r = y + 14, 0
        while yy < y + h:
            xx = x + 12 + (16 if r % 2 else 0)
            while xx < x + w:
                for k in range(5):
                    a = 2 * math.pi * k / 5
                    out.append(circle(xx + 6 * math.cos(a), yy + 6 * math.sin(a), 5, "#FFFFFF", opacity=0.9))
                out.append(circle(xx, yy, 3.6, "#FFD23F"))
                xx += 38
            yy += 30
            r += 1
    if c.get("stars"):
        for k, (sx, sy) in enumerate(((0.25, 0.35), (0.7, 0.3), (0.45, 0.72), (0.85, 0.75))):
            out.append(path(poly(star_pts(x + w * sx, y + h * sy, 10, 4.6)), "#FFD23F", 2.5, "#E0A21A"))
    if c.get("stripe"):
        for k in range(3):
            yy = y + h * (0.28 + 0.24 * k)
            out.append(rect(x, yy - 6, w, 12, c["trim"], 0, opacity=0.9))
    if not out:
        return ""
    d.items.append('<clipPath id="%s">%s</clipPath>' % (cid, rect(x, y, w, h, "#000", 22)))
    return '<g clip-path="url(#%s)">%s</g>' % (cid, "".join(out))


def folded(n):
    """The outfit folded on the shelf: a soft stack with the top garment showing its neckline."""
    c = look(n)
    d = Defs()
    o = 6
    main = c.get("dress") or c["shirt"]
    under = c.get("pant") or lighter(main, 0.25)
    b = [ellipse(120, 186, 104, 12, SHADOW, opacity=0.16)]
    # the lower garment peeks out under the top one
    b.append(rect(22, 118, 196, 62, under, 24, o, darker(under)))
    b.append(line("M40 150 H200", darker(under), 4, opacity=0.5))
    # top garment
    grad = d.lin([(0, lighter(main, 0.3)), (1, main)])
    b.append(rect(16, 44, 208, 100, grad, 28, o, darker(main)))
    b.append(pattern(c, 16, 44, 208, 100, d._id("f"), d))
    b.append(rect(16, 44, 208, 100, "none", 28, o, darker(main)))
    # folded sleeves as two soft creases and a neckline
    b.append(line("M62 50 Q56 96 66 138", darker(main), 4, opacity=0.55))
    b.append(line("M178 50 Q184 96 174 138", darker(main), 4, opacity=0.55))
    b.append(path("M88 46 Q120 92 152 46 Z", lighter(main, 0.55), o * 0.8, darker(main)))
    b.append(line("M88 46 Q120 86 152 46", c["trim"], 7))
    if c.get("bowtie"):
        bt = c["bowtie"]
        b.append(path(poly([(120, 80), (100, 68), (100, 92)]), bt, 4, darker(bt)))
        b.append(path(poly([(120, 80), (140, 68), (140, 92)]), bt, 4, darker(bt)))
        b.append(circle(120, 80, 6, bt, 3, darker(bt)))
    if c.get("dress"):
        # a little bow on top marks a dress
        sc = c["trim"]
        b.append(path(poly([(120, 124), (98, 112), (98, 136)]), sc, 4, darker(sc, 0.7)))
        b.append(path(poly([(120, 124), (142, 112), (142, 136)]), sc, 4, darker(sc, 0.7)))
        b.append(circle(120, 124, 6, sc, 3, darker(sc, 0.7)))
    b.append(line("M40 60 Q60 52 90 54", "#FFFFFF", 6, opacity=0.5))
    return wr("dress_folded_%d" % n, FW, FH, b, d)


def tee(c, cx, top, w, h, d, o=6):
    """A flat shirt: body with short or long sleeves."""
    col = c["shirt"]
    sl = 30 if c.get("sleeve") != "long" else 44
    hw = w / 2
    pts = [(cx - hw * 0.45, top), (cx - hw, top + 14), (cx - hw - sl * 0.7, top + sl), (cx - hw - sl * 0.2, top + sl + 22),
           (cx - hw * 0.82, top + 40), (cx - hw * 0.82, top + h), (cx + hw * 0.82, top + h), (cx + hw * 0.82, top + 40),
           (cx + hw + sl * 0.2, top + sl + 22), (cx + hw + sl * 0.7, top + sl), (cx + hw, top + 14), (cx + hw * 0.45, top)]
    grad = d.lin([(0, lighter(col, 0.3)), (1, col)])
    out = [path(poly(pts), grad, o, darker(col))]
    out.append(line("M%s %s Q%s %s %s %s" % (fmt(cx - hw * 0.45), fmt(top), fmt(cx), fmt(top + 26), fmt(cx + hw * 0.45),
                                             fmt(top)), c["trim"], 7))
    return "".join(out)


def flat(n):
    """The outfit unfolded in the hand: shirt and trousers, or the dress, laid out flat."""
    c = look(n)
    d = Defs()
    b = [ellipse(120, 190, 100, 9, SHADOW, opacity=0.14)]
    if c.get("dress"):
        col = c["dress"]
        grad = d.lin([(0, lighter(col, 0.3)), (1, col)])
        sk = "M84 86 Q70 130 36 172 Q120 194 204 172 Q170 130 156 86 Z"
        b.append(path(sk, grad, 6, darker(col)))
        cid = d._id("s")
        d.items.append('<clipPath id="%s"><path d="%s"/></clipPath>' % (cid, sk))
        pat = pattern(c, 30, 86, 180, 100, d._id("p"), d)
        if pat:
            b.append('<g clip-path="url(#%s)">%s</g>' % (cid, pat))
        b.append(line("M48 164 Q120 182 192 164", lighter(col, 0.5), 8, opacity=0.9))
        b.append(path(sk, "none", 6, darker(col)))
        b.append(tee(c, 120, 18, 84, 74, d))
        b.append(rect(76, 80, 88, 14, c["trim"], 7, 4, darker(c["trim"], 0.75)))
    else:
        col = c["pant"]
        grad = d.lin([(0, lighter(col, 0.2)), (1, col)])
        leg = 36 if c.get("shorts") else 92
        b.append(path("M150 96 H226 L232 %d H198 L188 124 L178 %d H144 Z" % (96 + leg, 96 + leg), grad, 6, darker(col)))
        b.append(rect(150, 92, 76, 14, lighter(col, 0.15), 5, 4, darker(col)))
        b.append(tee(c, 80, 34, 84, 104, d))
        if c.get("stripe"):
            b.append(rect(48, 84, 64, 12, c["trim"], 0, opacity=0.9))
        if c.get("collar"):
            b.append(path(poly([(66, 36), (80, 54), (62, 58)]), "#FFFFFF", 4, darker(c["shirt"])))
            b.append(path(poly([(94, 36), (80, 54), (98, 58)]), "#FFFFFF", 4, darker(c["shirt"])))
        if c.get("buttons"):
            for k in range(3):
                b.append(circle(80, 74 + k * 20, 5, c["trim"], 3, darker(c["shirt"])))
        if c.get("bowtie"):
            bt = c["bowtie"]
            b.append(path(poly([(80, 46), (66, 38), (66, 54)]), bt, 3, darker(bt)))
            b.append(path(poly([(80, 46), (94, 38), (94, 54)]), bt, 3, darker(bt)))
        if n == 1:
            b.append(path(poly(star_pts(80, 92, 14, 6.5)), c["trim"], 3, darker(c["trim"])))
    return wr("dress_open_%d" % n, FW, FH, b, d)


# ---------- room ----------

def hanger_clothes(x, y, col, kind, d):
    """A coat hanger on the rail with a garment."""
    out = [line("M%d %d q0 -14 10 -14 q10 0 8 10" % (x - 8, y + 4), "#8A98B0", 4)]
    out.append(line("M%d %d L%d %d L%d %d" % (x - 34, y + 26, x, y + 6, x + 34, y + 26), "#8A98B0", 5))
    grad = d.lin([(0, lighter(col, 0.3)), (1, col)])
    if kind == "dress":
        out.append(path("M%d %d Q%d %d %d %d L%d %d Q%d %d %d %d L%d %d Q%d %d %d %d Z" % (
            x - 24, y + 20, x, y + 30, x + 24, y + 20, x + 46, y + 190, x, y + 206, x - 46, y + 190, x - 24, y + 20,
            x - 24, y + 20, x - 24, y + 20), grad, 6, darker(col)))
    else:
        out.append(path(poly([(x - 30, y + 22), (x - 50, y + 56), (x - 36, y + 66), (x - 28, y + 54), (x - 28, y + 160),
                              (x + 28, y + 160), (x + 28, y + 54), (x + 36, y + 66), (x + 50, y + 56), (x + 30, y + 22),
                              (x + 12, y + 20), (x, y + 34), (x - 12, y + 20)]), grad, 6, darker(col)))
    return "".join(out)


def room_bg():
    d = Defs()
    RW, RH = 1920, 1080
    wall = d.lin([(0, "#FFE9F2"), (1, "#FFDDE9")])
    b = [rect(0, 0, RW, 770, wall)]
    # soft wallpaper stripes with little hearts-free dots
    for x in range(40, RW, 120):
        b.append(rect(x, 0, 44, 750, "#FFD2E2", 0, opacity=0.55))
    for x in range(100, RW, 240):
        for y in range(80, 700, 160):
            b.append(circle(x, y, 7, "#FFFFFF", opacity=0.7))
    # floor: wide warm planks, plain towards the bottom
    b.append(rect(0, 760, RW, 320, "#E9B97E"))
    for y in (812, 872):
        b.append(line("M0 %d H%d" % (y, RW), "#D9A066", 4))
    for k, x in enumerate(range(80, RW, 260)):
        b.append(line("M%d %d V%d" % (x + (k % 2) * 120, 760, 812), "#D9A066", 4))
        b.append(line("M%d %d V%d" % (x + 60 + (k % 2) * 100, 812, 872), "#D9A066", 4))
    b.append(rect(0, 748, RW, 24, "#FFFFFF", 0, 0))
    b.append(line("M0 748 H%d M0 772 H%d" % (RW, RW), "#E7B5C8", 5))
    # round rug in front of the mirror
    b.append(ellipse(960, 830, 330, 48, "#A98BF5", 7, "#7F62C8"))
    b.append(ellipse(960, 826, 282, 32, "none", 6, "#FFFFFF", stroke_dasharray="16 16", opacity=0.8))

    # wardrobe on the left, doors open, clothes on the rail
    wx0, wx1, wy0, wy1 = 70, 540, 110, 752
    wood = "#F2A65A"
    b.append(rect(wx0 + 10, wy0 + 12, wx1 - wx0, wy1 - wy0, SHADOW, 30, opacity=0.14))
    b.append(rect(wx0, wy0, wx1 - wx0, wy1 - wy0, d.lin([(0, lighter(wood, 0.2)), (1, wood)]), 30, 9, darker(wood, 0.7)))
    b.append(rect(wx0 + 34, wy0 + 40, wx1 - wx0 - 68, 430, "#8A4E5A", 18, 6, darker(wood, 0.6)))
    b.append(rect(wx0 + 34, wy0 + 40, wx1 - wx0 - 68, 430, "#6E3D52", 18, 0, opacity=0.5))
    b.append(line("M%d %d H%d" % (wx0 + 40, wy0 + 78, wx1 - 40), "#C8D2E4", 12))
    b.append(line("M%d %d H%d" % (wx0 + 40, wy0 + 75, wx1 - 40), "#FFFFFF", 4, opacity=0.7))
    for x, col, kind in ((150, "#FF6B6B", "shirt"), (232, "#FFD23F", "dress"), (318, "#35C3C9", "shirt"),
                         (400, "#FF8FB8", "dress"), (476, "#9BE15D", "shirt")):
        b.append(hanger_clothes(x, wy0 + 64, col, kind, d))
    # drawers under the hanging space
    for k in range(2):
        y = wy0 + 490 + k * 72
        b.append(rect(wx0 + 34, y, wx1 - wx0 - 68, 60, lighter(wood, 0.25), 14, 6, darker(wood, 0.7)))
        b.append(rect((wx0 + wx1) / 2 - 34, y + 22, 68, 16, "#FFFFFF", 8, 4, darker(wood, 0.7)))
    # open doors folded back at both sides
    for x0, x1 in ((wx0 - 50, wx0 + 6), (wx1 - 6, wx1 + 50)):
        b.append(path(poly([(x0, wy0 + 20), (x1, wy0), (x1, wy1), (x0, wy1 - 20)]), lighter(wood, 0.1), 8,
                      darker(wood, 0.7)))
    b.append(rect(wx0 - 20, wy1 - 4, wx1 - wx0 + 40, 14, darker(wood, 0.8), 7))
    # crown on top of the wardrobe
    b.append(path("M%d %d h%d l-12 -36 l-40 22 l-34 -40 l-34 40 l-40 -22 Z" % (wx0 + 130, wy0 + 2, 210), "#FFD23F", 7,
                  "#E0A21A"))
    for x in (wx0 + 148, wx0 + 235, wx0 + 322):
        b.append(circle(x, wy0 - 24, 9, "#FF8FB8", 4, "#E06A98"))

    # the big mirror in the middle, on a stand
    mx, my = 960, 370
    b.append(rect(mx - 16, my + 230, 32, 150, "#C9A0F0", 10, 6, "#9A74C8"))
    b.append(ellipse(mx, my + 382, 110, 18, "#C9A0F0", 6, "#9A74C8"))
    b.append(ellipse(mx + 10, my + 14, 218, 284, SHADOW, opacity=0.14))
    b.append(ellipse(mx, my, 218, 284, "#FFD23F", 10, "#E0A21A"))
    glass = d.lin([(0, "#E9FBFF"), (1, "#B9E6F7")], 0, 0, 1, 1)
    b.append(ellipse(mx, my, 178, 244, glass, 8, "#E0A21A"))
    b.append(line("M%d %d L%d %d" % (mx - 110, my - 40, mx - 20, my - 190), "#FFFFFF", 26, opacity=0.75))
    b.append(line("M%d %d L%d %d" % (mx - 90, my + 40, mx + 30, my - 150), "#FFFFFF", 12, opacity=0.6))
    for a in range(0, 360, 30):
        r = math.radians(a)
        b.append(circle(mx + 198 * math.cos(r), my + 264 * math.sin(r), 9, "#FFFFFF", 3, "#E0A21A"))
    # twinkles in the glass
    for x, y, s in ((mx + 90, my - 120, 16), (mx + 60, my + 150, 11)):
        b.append(path("M%d %d Q%d %d %d %d Q%d %d %d %d Q%d %d %d %d Q%d %d %d %d Z" % (
            x, y - s, x, y, x + s, y, x, y, x, y + s, x, y, x - s, y, x, y, x, y - s), "#FFFFFF", 0))

    # shelf unit on the right for the folded outfits
    sx0, sx1 = 1290, 1850
    shelf = "#7FCBEA"
    b.append(rect(sx0 + 10, 160, sx1 - sx0, 600, SHADOW, 26, opacity=0.12))
    b.append(rect(sx0, 150, sx1 - sx0, 602, "#E6F6FF", 26, 9, darker(shelf, 0.7)))
    for x in (sx0, sx1 - 34):
        b.append(rect(x, 150, 34, 602, shelf, 14, 7, darker(shelf, 0.7)))
    for y in SHELF_TOPS:
        b.append(rect(sx0 - 14, y, sx1 - sx0 + 28, 30, d.lin([(0, lighter(shelf, 0.3)), (1, shelf)]), 12, 7,
                      darker(shelf, 0.7)))
        b.append(line("M%d %d H%d" % (sx0 + 10, y + 8, sx1 - 10), "#FFFFFF", 5, opacity=0.6))
    b.append(rect(sx0 - 20, 132, sx1 - sx0 + 40, 30, shelf, 14, 7, darker(shelf, 0.7)))
    # a hat and a bag on top of the shelf unit, for fun
    b.append(ellipse(1420, 128, 70, 14, "#FF9F1C", 6, darker("#FF9F1C")))
    b.append(path("M1380 126 Q1380 78 1420 78 Q1460 78 1460 126 Z", "#FF9F1C", 6, darker("#FF9F1C")))
    b.append(rect(1382, 104, 76, 14, "#F0474F", 0))
    b.append(path("M1700 130 L1712 80 H1790 L1802 130 Z", "#FF8FB8", 6, darker("#FF8FB8")))
    b.append(line("M1726 80 Q1751 40 1776 80", darker("#FF8FB8"), 7))
    return wr("dressing_bg", RW, RH, b, d)


SHELF_TOPS = (330, 520, 710)


def stool():
    """A round padded stool for sitting."""
    d = Defs()
    SW, SH = 260, 200
    top = "#FF8FB8"
    b = [ellipse(130, 186, 110, 12, SHADOW, opacity=0.18)]
    for x in (58, 202):
        b.append(limb_(x, 90, x + (-10 if x < 130 else 10), 180, "#F2A65A", 18))
    b.append(rect(40, 86, 180, 40, "#F2A65A", 18, 6, darker("#F2A65A", 0.7)))
    b.append(ellipse(130, 76, 116, 46, d.lin([(0, lighter(top, 0.35)), (1, top)]), 7, darker(top, 0.7)))
    b.append(ellipse(130, 70, 80, 22, "#FFFFFF", opacity=0.3))
    for x in (86, 130, 174):
        b.append(circle(x, 80, 5, darker(top, 0.8)))
    return wr("dress_stool", SW, SH, b, d)


def limb_(x0, y0, x1, y1, col, w):
    dd = "M%s %s L%s %s" % (fmt(x0), fmt(y0), fmt(x1), fmt(y1))
    return line(dd, darker(col, 0.7), w + 12) + line(dd, col, w)


def sparkle():
    b = [path("M40 4 Q44 36 76 40 Q44 44 40 76 Q36 44 4 40 Q36 36 40 4 Z", "#FFE45C", 4, "#F0B020"),
         circle(40, 40, 7, "#FFFFFF")]
    return wr("dress_sparkle", 80, 80, b)


def main():
    total = 0
    for c in (BOY, GIRL):
        total += build_child(c)
    for n in range(1, 12):
        body, d = worn(n, False)
        total += wr("Dress%d" % n, W, H, body, d)
        body, d = worn(n, True)
        total += wr("dress_sit_%d" % n, W, H, body, d)
        total += folded(n)
        total += flat(n)
    total += room_bg() + stool() + sparkle()
    print("bytes", total)


def preview(dest):
    os.makedirs(dest, exist_ok=True)
    src = os.path.join(OUT, DIR)
    for f in sorted(os.listdir(src)):
        subprocess.run(["rsvg-convert", os.path.join(src, f), "-o", os.path.join(dest, f[:-4] + ".png")], check=True)


if __name__ == "__main__":
    main()
    if "--preview" in sys.argv:
        preview(sys.argv[sys.argv.index("--preview") + 1])
