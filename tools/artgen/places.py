"""Bedroom / play room, sky swing park and the small props characters carry."""
import sys
from lib import *
from lib import OUT as _OUT
from shell import cloud, sun
from cards import teddy

SHADOW = "#3A2030"
INK = "#3A2838"


def out_to(sub):
    """Point lib.write at a sprite sub-folder."""
    import lib
    lib.OUT = os.path.join(_OUT, sub) if sub else _OUT


def shadow(cx, cy, rx, ry=None, op=0.18):
    return ellipse(cx, cy, rx, ry or rx * 0.09, SHADOW, opacity=op)


def gloss(x1, y, x2, sw, op=0.5):
    return line("M%s %s H%s" % (fmt(x1), fmt(y), fmt(x2)), "#FFFFFF", sw, opacity=op)


def star(cx, cy, r, fill, sw=0, stroke=None, inner=0.48, n=5, rot=-90, **kw):
    pts = []
    for i in range(n * 2):
        a = math.radians(rot + 180.0 * i / n)
        rr = r if i % 2 == 0 else r * inner
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return path(poly(pts), fill, sw, stroke, **kw)


def heart_path(cx, cy, w, h):
    """A plump heart centred on (cx, cy), w wide and h tall."""
    x0, y0 = cx - w / 2, cy - h / 2
    f = lambda x, y: "%s %s" % (fmt(x0 + w * x), fmt(y0 + h * y))
    return ("M%s C%s %s %s C%s %s %s C%s %s %s C%s %s %s Z" % (
        f(0.5, 0.26), f(0.36, -0.04), f(0.0, 0.02), f(0.02, 0.34),
        f(0.04, 0.6), f(0.32, 0.8), f(0.5, 1.0),
        f(0.68, 0.8), f(0.96, 0.6), f(0.98, 0.34),
        f(1.0, 0.02), f(0.64, -0.04), f(0.5, 0.26)))


def closed_eye(cx, cy, s, sw):
    """A sleeping eye: a downward arc with two little lashes."""
    out = [line("M%s %s Q%s %s %s %s" % (fmt(cx - s), fmt(cy), fmt(cx), fmt(cy + s * 0.8), fmt(cx + s), fmt(cy)),
                INK, sw)]
    out.append(line("M%s %s l%s %s" % (fmt(cx - s * 0.55), fmt(cy + s * 0.45), fmt(-s * 0.25), fmt(s * 0.35)), INK,
                    sw * 0.7))
    out.append(line("M%s %s l%s %s" % (fmt(cx + s * 0.55), fmt(cy + s * 0.45), fmt(s * 0.25), fmt(s * 0.35)), INK,
                    sw * 0.7))
    return "".join(out)


def zshape(x, y, s, fill, sw):
    """A chunky Z drawn as a polygon (top bar, diagonal, bottom bar)."""
    t = s * 0.26
    pts = [(x, y), (x + s, y), (x + s, y + t), (x + t * 1.25, y + s - t), (x + s, y + s - t), (x + s, y + s),
           (x, y + s), (x, y + s - t), (x + s - t * 1.25, y + t), (x, y + t)]
    return path(poly(pts), fill, sw, darker(fill, 0.6))


# ====================================================================== bedroom

WOOD, WOODK = "#E0A868", "#A8703E"


def bedroom_bg():
    d = Defs()
    W, H = 1920, 1080
    FLOOR = 690
    b = [rect(0, 0, W, FLOOR, d.lin([(0, "#EDE3FF"), (1, "#F7F1FF")]))]
    # soft wallpaper: rows of little hearts and dots
    rng = random.Random(7)
    for row, y in enumerate(range(70, 540, 96)):
        for k, x in enumerate(range(40 + (row % 2) * 60, W, 120)):
            if (k + row) % 2:
                b.append(path(heart_path(x, y, 22, 20), "#DCCBFF"))
            else:
                b.append(circle(x, y, 6, "#D5E9FF"))
    # lower wall panel and rail
    b.append(rect(0, 540, W, FLOOR - 540, "#CFEFD9"))
    for x in range(30, W, 110):
        b.append(rect(x, 566, 80, 100, "none", 14, 5, "#B4E0C2"))
    b.append(rect(-10, 528, W + 20, 24, "#FFFFFF", 10, 6, "#C7B6E6"))
    # floor boards
    b.append(rect(0, FLOOR, W, H - FLOOR, d.lin([(0, "#E8B47A"), (1, "#D99C5E")])))
    for i, y in enumerate(range(FLOOR + 46, H, 62)):
        b.append(line("M0 %d H%d" % (y, W), "#C88A4E", 4, opacity=0.7))
        off = 140 * (i % 3)
        for x in range(off + 60, W, 420):
            b.append(line("M%d %d V%d" % (x, y - 60 if i else FLOOR + 6, y), "#C88A4E", 4, opacity=0.55))
    b.append(rect(-10, FLOOR - 14, W + 20, 28, "#FFFFFF", 8, 6, "#C7B6E6"))
    # round rug in the middle of the floor (flat, calm)
    b.append(ellipse(960, 800, 430, 70, "#FFC6DA", 8, "#F08AB0"))
    b.append(ellipse(960, 800, 360, 52, "none", 6, "#FFFFFF", stroke_dasharray="2 22", opacity=0.9,
                     stroke_linecap="round"))
    # window with night sky, curtains
    wx, wy, ww, wh = 760, 90, 400, 330
    b.append(rect(wx - 16, wy - 16, ww + 32, wh + 32, "#FFFFFF", 40, 8, "#C7B6E6"))
    b.append(rect(wx, wy, ww, wh, d.lin([(0, "#2E4A8A"), (1, "#5A7CD0")]), 28))
    b.append(path("M1040 140 A50 50 0 1 0 1080 228 A40 40 0 1 1 1040 140 Z", "#FFE066", 5, "#F0B830"))
    for x, y, r in ((820, 150, 12), (900, 230, 8), (980, 130, 10), (850, 330, 9), (1100, 330, 11), (960, 300, 7)):
        b.append(star(x, y, r, "#FFF3A0"))
    b.append(cloud(900, 380, 40, "#E6EEFF", 5, "#AFC3EE"))
    b.append(line("M960 %d V%d M%d 255 H%d" % (wy, wy + wh, wx, wx + ww), "#FFFFFF", 14))
    b.append(rect(wx, wy, ww, wh, "none", 28, 8, "#C7B6E6"))
    b.append(rect(wx - 40, wy + wh + 8, ww + 80, 26, "#FFFFFF", 12, 6, "#C7B6E6"))
    b.append(line("M700 66 H1220", "#B8784A", 12))
    for x in (700, 1220):
        b.append(circle(x, 66, 16, "#B8784A", 5, "#7A4A2A"))
    # bunting across the top
    bunt = smooth([(40, 40), (360, 110), (680, 40)], False)
    for x0, x1 in ((40, 680), (1240, 1880)):
        mid = (x0 + x1) / 2
        b.append(line("M%d 40 Q%d 150 %d 40" % (x0, mid, x1), "#B07840", 5))
        cols = ["#FF6B6B", "#FFD23F", "#5DCB6A", "#4FA8F0", "#A98BF5"]
        for i in range(9):
            t = (i + 0.5) / 9
            x = (1 - t) ** 2 * x0 + 2 * t * (1 - t) * mid + t * t * x1
            y = (1 - t) ** 2 * 40 + 2 * t * (1 - t) * 150 + t * t * 40
            c = cols[i % 5]
            b.append(path(poly([(x - 26, y - 4), (x + 26, y - 4), (x, y + 46)]), c, 5, darker(c)))
    # shelves: left and right
    def shelf(x, y, w):
        return rect(x, y, w, 24, WOOD, 10, 6, WOODK) + \
            path(poly([(x + 30, y + 22), (x + 50, y + 22), (x + 30, y + 54)]), WOOD, 5, WOODK) + \
            path(poly([(x + w - 30, y + 22), (x + w - 50, y + 22), (x + w - 30, y + 54)]), WOOD, 5, WOODK)

    def books(x, y, cols, hs):
        o = []
        for i, (c, h) in enumerate(zip(cols, hs)):
            o.append(rect(x + i * 34, y - h, 30, h, c, 6, 5, darker(c)))
            o.append(line("M%d %d H%d" % (x + i * 34 + 7, y - h + 16, x + i * 34 + 23), "#FFFFFF", 4, opacity=0.6))
        return "".join(o)

    # left shelves
    b.append(teddy(380, 188, 26))
    b.append(circle(500, 222, 28, "#FF9F1C", 6, darker("#FF9F1C")) +
             line("M474 214 Q500 236 526 214", "#FFFFFF", 6) + line("M500 194 V250", "#FFFFFF", 5, opacity=0.7))
    b.append(shelf(120, 250, 440))
    b.append(rect(160, 360, 60, 70, "#FF8FB8", 12, 6) + rect(150, 344, 80, 22, "#FF8FB8", 10, 6))
    b.append(puff([(190, 330, 26), (168, 312, 18), (212, 310, 20)], "#5DCB6A", 6))
    b.append(shelf(120, 430, 440))
    # right shelves
    b.append(rect(1390, 130, 190, 140, "#FFFFFF", 16, 8, "#C7B6E6"))
    b.append(rect(1404, 144, 162, 112, "#BDEBFF", 10))
    b.append(path("M1404 256 L1450 196 L1486 232 L1516 204 L1566 256 Z", "#7DD65B", 0))
    b.append(circle(1536, 172, 16, "#FFD23F"))
    b.append(house(1440, 246, 40, 34, "#FFFFFF", "#F26B5B", sw=4, windows=0))
    b.append(books(1640, 250, ["#A98BF5", "#FF9F1C", "#35C3C9"], [100, 88, 108]))
    b.append(shelf(1620, 250, 250))
    b.append(pebble(1720, 392, 44, 38, d, "#FFB8D0", seed=5))
    b.append(rect(1790, 370, 56, 60, "#4FA8F0", 10, 6) + circle(1818, 358, 14, "#FFD23F", 5))
    b.append(shelf(1620, 430, 250))
    # calm band for the character panel: a soft skirting shade
    b.append(rect(0, H - 230, W, 230, "#C98A50", opacity=0.12))
    return write("bedroom_bg", W, H, b, d)


def blanket_body(w, y0, y1, fill, pattern_seed=3, scallop=True):
    """The front of a quilt from y0 to y1 across width w, with a scalloped hem."""
    dk = darker(fill, 0.62)
    n = 7
    step = (w - 16) / n
    hem = "M%s %s" % (fmt(w - 8), fmt(y1 - 18))
    for i in range(n):
        xa = w - 8 - step * i
        hem += " Q%s %s %s %s" % (fmt(xa - step / 2), fmt(y1 + (6 if scallop else -2)), fmt(xa - step), fmt(y1 - 18))
    d = "M8 %s Q8 %s 30 %s H%s Q%s %s %s %s V%s %s V%s Z" % (
        fmt(y0 + 20), fmt(y0), fmt(y0), fmt(w - 30), fmt(w - 8), fmt(y0), fmt(w - 8), fmt(y0 + 20),
        fmt(y1 - 18), hem.replace("M%s %s" % (fmt(w - 8), fmt(y1 - 18)), "L%s %s" % (fmt(w - 8), fmt(y1 - 18))),
        fmt(y0 + 20))
    return d, dk


def quilt(w, y0, y1, fill, deco="#FFFFFF", seed=3):
    d, dk = blanket_body(w, y0, y1, fill)
    out = [path(d, fill, 7, dk)]
    rng = random.Random(seed)
    cols = 5
    for i in range(cols):
        for j in range(3):
            x = 40 + (w - 80) * (i + 0.5 * (j % 2)) / (cols - 0.5)
            y = y0 + 40 + (y1 - y0 - 70) * (j + 0.5) / 3
            if y > y1 - 28 or x > w - 30:
                continue
            if (i + j) % 2:
                out.append(star(x, y, 13, deco, opacity=0.85))
            else:
                out.append(circle(x, y, 7, deco, opacity=0.8))
    # quilting seams
    out.append(line("M20 %s H%s" % (fmt((y0 + y1) / 2 + 6), fmt(w - 20)), dk, 4, opacity=0.35,
                    stroke_dasharray="14 12"))
    return "".join(out)


def cuff(w, y, h, sheet="#FFFFFF", stroke="#B8A0C8"):
    return rect(2, y, w - 4, h, sheet, h * 0.5, 6, stroke) + gloss(30, y + h * 0.35, w * 0.4, 5, 0.9)


BLUE_Q = "#6FB0F5"


def bed_big():
    d = Defs()
    W, H = 560, 380
    b = [shadow(280, 370, 272, 10)]
    head = d.lin([(0, "#A8D4FF"), (1, "#7FB8F5")])
    b.append(path("M44 200 V96 Q280 -8 516 96 V200 Z", head, 7, "#3E78C0"))
    b.append(path(heart_path(120, 110, 40, 36), "#FFFFFF", opacity=0.7))
    b.append(path(heart_path(440, 110, 40, 36), "#FFFFFF", opacity=0.7))
    for x in (8, 504):
        b.append(rect(x, 30, 48, 342, WOOD, 20, 7, WOODK))
        b.append(line("M%d 60 V330" % (x + 14), "#FFFFFF", 6, opacity=0.4))
        b.append(circle(x + 24, 28, 22, WOOD, 7, WOODK))
        b.append(circle(x + 17, 21, 6, "#FFFFFF", opacity=0.6))
    b.append(rect(46, 148, 468, 196, "#FFFDF7", 26, 6, "#B8A0C8"))
    b.append(line("M70 300 H490", "#E2D6F0", 6))
    b.append(path(smooth(blob_pts(280, 118, 150, 50, n=10, amp=0.04, seed=4)), "#FFFFFF", 6, "#B8A0C8"))
    b.append(line("M170 104 Q280 84 390 104", "#E2D6F0", 6))
    b.append(rect(20, 314, 520, 36, WOOD, 14, 7, WOODK))
    b.append(gloss(50, 324, 300, 5, 0.45))
    return write("bed_big", W, H, b, d)


def blanket_on():
    W, H = 540, 230
    b = [quilt(W, 10, 222, BLUE_Q), cuff(W, 0, 40)]
    return write("blanket_on", W, H, b)


def blanket_off():
    W, H = 540, 230
    dk = darker(BLUE_Q, 0.62)
    b = [quilt(W, 128, 222, BLUE_Q, seed=5)]
    # the folded part, a rounded roll on top
    b.append(rect(4, 110, W - 8, 52, lighter(BLUE_Q, 0.25), 26, 7, dk))
    b.append(rect(6, 104, W - 12, 30, "#FFFFFF", 15, 6, "#B8A0C8"))
    b.append(gloss(40, 114, 260, 5, 0.9))
    for x in (120, 270, 420):
        b.append(star(x, 150, 11, "#FFFFFF", opacity=0.8))
    return write("blanket_off", W, H, b)


COTS = {1: ("#FF8FB8", "#FFD6E6"), 2: ("#4FC3B0", "#CDF3EA")}


def cot(n):
    d = Defs()
    W, H = 380, 300
    main, pale = COTS[n]
    dk = darker(main, 0.6)
    b = [shadow(190, 292, 180, 8)]
    b.append(path("M40 210 V92 Q190 6 340 92 V210 Z", pale, 7, dk))
    b.append(star(190, 56, 16, "#FFFFFF", opacity=0.9) if n == 1 else path(
        "M184 40 A18 18 0 1 0 204 70 A14 14 0 1 1 184 40 Z", "#FFFFFF", opacity=0.9))
    b.append(rect(40, 146, 300, 76, "#FFFDF7", 18, 6, "#B8A0C8"))
    b.append(path(smooth(blob_pts(190, 114, 84, 30, n=10, amp=0.04, seed=n)), "#FFFFFF", 6, "#B8A0C8"))
    for x in range(64, 330, 34):
        b.append(rect(x, 232, 16, 40, lighter(main, 0.2), 8, 5, dk))
    b.append(rect(22, 214, 336, 24, main, 12, 6, dk))
    b.append(gloss(46, 222, 200, 5, 0.5))
    b.append(rect(22, 264, 336, 20, main, 10, 6, dk))
    for x in (10, 334):
        b.append(rect(x, 44, 36, 240, main, 16, 6, dk))
        b.append(line("M%d 70 V260" % (x + 11), "#FFFFFF", 5, opacity=0.4))
        b.append(circle(x + 18, 40, 19, main, 6, dk))
        b.append(circle(x + 12, 34, 5, "#FFFFFF", opacity=0.6))
    return write("cot_%d" % n, W, H, b, d)


def cot_blanket(n):
    """Quilt drawn over whoever lies in the cot (placed at cot (20, 138))."""
    W, H = 340, 150
    main, pale = COTS[n]
    fill = lighter(main, 0.25)
    b = [quilt(W, 12, 142, fill, seed=n), cuff(W, 0, 34)]
    return write("cot_blanket_%d" % n, W, H, b)


HEADS = [
    # skin, hair, style
    ("#FFD2AE", "#8A5A34", "tuft"),
    ("#F5C49A", "#F2C14E", "pigtails"),
    ("#C98E62", "#3A2838", "curls"),
    ("#FFDCC0", "#E0703A", "bow"),
    ("#8E5A3C", "#2A1A20", "cap"),
]


def hair_cap(cx, cy, r, hair, hk, bangs=4, drop=0.3):
    """Hair over the top of a round head, with a scalloped fringe."""
    R = r + 2
    y = cy + r * 0.05
    hw = math.sqrt(R * R - (y - cy) ** 2)
    d = "M%s %s A%s %s 0 1 1 %s %s" % (fmt(cx - hw), fmt(y), fmt(R), fmt(R), fmt(cx + hw), fmt(y))
    # fringe back from right to left
    pts = [(cx + r * 0.9, cy - r * 0.05)]
    for k in range(bangs + 1):
        t = k / bangs
        pts.append((cx + r * 0.78 - t * r * 1.56, cy - r * drop - math.sin(math.pi * t) * r * 0.12))
    pts.append((cx - r * 0.9, cy - r * 0.05))
    d += " L%s %s" % (fmt(pts[0][0]), fmt(pts[0][1]))
    for k in range(1, len(pts)):
        (x0, y0), (x1, y1) = pts[k - 1], pts[k]
        d += " Q%s %s %s %s" % (fmt((x0 + x1) / 2), fmt(max(y0, y1) + r * 0.16), fmt(x1), fmt(y1))
    d += " Z"
    return path(d, hair, 5, hk)


def sleeping_head(i):
    W, H = 120, 110
    skin, hair, kind = HEADS[i - 1]
    sk = darker(skin, 0.52)
    hk = darker(hair, 0.62)
    cx, cy, r = 60, 64, 38
    b = []
    if kind == "pigtails":
        for s in (-1, 1):
            b.append(circle(cx + s * 44, cy - 12, 14, hair, 5, hk))
    if kind == "curls":
        b.append(puff([(cx + 40 * math.cos(a), cy - 4 + 38 * math.sin(a), 14)
                       for a in [math.radians(t) for t in range(170, 371, 25)]], hair, 5, hk))
    for s in (-1, 1):
        b.append(circle(cx + s * r * 0.97, cy + 8, 9, skin, 5, sk))
    b.append(circle(cx, cy, r, skin, 5, sk))
    if kind == "tuft":
        b.append(hair_cap(cx, cy, r, hair, hk, bangs=3, drop=0.32))
        b.append(line("M%d %d q8 -14 -4 -20" % (cx + 2, cy - r - 2), hk, 9))
        b.append(line("M%d %d q8 -14 -4 -20" % (cx + 2, cy - r - 2), hair, 4))
    elif kind == "pigtails":
        b.append(hair_cap(cx, cy, r, hair, hk, bangs=5, drop=0.28))
        for s in (-1, 1):
            b.append(circle(cx + s * 34, cy - 24, 6, "#FF8FB8", 3, "#D05A88"))
    elif kind == "curls":
        b.append(hair_cap(cx, cy, r, hair, hk, bangs=5, drop=0.3))
    elif kind == "bow":
        b.append(hair_cap(cx, cy, r, hair, hk, bangs=2, drop=0.36))
        bx, by = cx + 20, cy - 36
        b.append(path("M%d %d L%d %d L%d %d Z M%d %d L%d %d L%d %d Z" % (
            bx, by, bx - 16, by - 12, bx - 14, by + 12, bx, by, bx + 16, by - 12, bx + 14, by + 12),
            "#FF6B9A", 4, "#C03A6A"))
        b.append(circle(bx, by, 6, "#FF6B9A", 4, "#C03A6A"))
    elif kind == "cap":
        cap = "#A98BF5"
        b.append(hair_cap(cx, cy, r, hair, hk, bangs=4, drop=0.2))
        b.append(path("M%d %d Q%d %d %d %d Q%d %d %d %d Z" % (
            cx - 40, cy - 16, cx - 30, cy - 58, cx + 10, cy - 52, cx + 46, cy - 50, cx + 40, cy - 16), cap, 5,
            darker(cap)))
        b.append(path("M%d %d Q%d %d %d %d" % (cx + 10, cy - 52, cx + 40, cy - 62, cx + 46, cy - 40), cap, 5,
                      darker(cap)))
        b.append(circle(cx + 46, cy - 40, 8, "#FFFFFF", 4, "#C7B6E6"))
        b.append(rect(cx - 42, cy - 24, 84, 14, "#FFFFFF", 7, 4, "#C7B6E6"))
    # sleepy face
    b.append(closed_eye(cx - 15, cy + 6, 9, 4.5))
    b.append(closed_eye(cx + 15, cy + 6, 9, 4.5))
    b.append(cheek(cx - 25, cy + 18, 7))
    b.append(cheek(cx + 25, cy + 18, 7))
    b.append(ellipse(cx, cy + 23, 4.5, 3.5, "#D0607A", 3, INK))
    return write("sleeping_head_%d" % i, W, H, b)


MATS = {"green": "#5DCB6A", "red": "#F0575F", "purple": "#A98BF5"}


def mat(name):
    W, H = 440, 140
    c = MATS[name]
    dk = darker(c, 0.6)
    b = [shadow(220, 128, 214, 8)]
    b.append(rect(8, 62, 424, 60, darker(c, 0.85), 28, 7, dk))
    b.append(rect(8, 44, 424, 56, lighter(c, 0.18), 28, 7, dk))
    b.append(line("M40 72 H400", "#FFFFFF", 5, stroke_dasharray="14 14", opacity=0.7))
    for x in (150, 290):
        b.append(line("M%d 54 V92" % x, dk, 4, opacity=0.3))
    b.append(gloss(50, 54, 200, 5, 0.5))
    # little pillow at the head end
    b.append(path(smooth(blob_pts(72, 40, 56, 22, n=8, amp=0.05, seed=2)), "#FFFFFF", 6, "#B8A0C8"))
    return write("mat_" + name, W, H, b)


def roller(name):
    W, H = 180, 100
    c = MATS[name]
    dk = darker(c, 0.6)
    b = [shadow(90, 93, 80, 6)]
    b.append(path("M36 12 H136 A26 40 0 0 1 136 92 H36 A26 40 0 0 1 36 12 Z", c, 6, dk))
    b.append(gloss(40, 26, 120, 6, 0.45))
    b.append(ellipse(138, 52, 26, 40, lighter(c, 0.25), 6, dk))
    b.append(line("M138 52 m-4 0 a6 8 0 1 1 10 6 a12 16 0 1 1 -20 -12 a18 26 0 1 1 30 20", dk, 4))
    for x in (62, 104):
        b.append(rect(x - 8, 10, 16, 84, "#FFFFFF", 6, 4, "#C7B6E6"))
    return write("roller_" + name, W, H, b)


def mat_blanket():
    W, H = 400, 120
    fill = "#FFD36E"
    dk = darker(fill, 0.6)
    d = ("M12 112 Q4 70 24 44 Q44 22 90 30 Q150 14 200 34 Q250 46 290 36 Q350 26 378 64 Q394 90 390 112 Z")
    b = [path(d, fill, 7, dk)]
    for x, y in ((110, 60), (180, 80), (250, 62), (320, 84), (140, 96), (300, 56)):
        b.append(circle(x, y, 7, "#FFFFFF", opacity=0.85))
    b.append(path("M18 112 Q10 72 30 46 Q42 34 58 32 Q46 70 56 112 Z", "#FFFFFF", 6, "#B8A0C8"))
    b.append(line("M80 104 H380", dk, 4, opacity=0.35, stroke_dasharray="12 12"))
    return write("mat_blanket", W, H, b)


def chair_kid():
    d = Defs()
    W, H = 240, 300
    c, ck = "#FF9F1C", darker("#FF9F1C", 0.6)
    seat = 300 - 135  # seat top 45 % up
    b = [shadow(120, 292, 104, 7)]
    b.append(rect(44, seat + 20, 22, 290 - seat - 20, WOOD, 10, 6, WOODK))
    b.append(rect(174, seat + 20, 22, 290 - seat - 20, WOOD, 10, 6, WOODK))
    b.append(rect(64, seat + 80, 112, 14, WOOD, 7, 5, WOODK))
    b.append(rect(40, 14, 160, seat - 6, c, 40, 7, ck))
    b.append(rect(58, 32, 124, seat - 60, lighter(c, 0.3), 28))
    b.append(path(heart_path(120, 84, 50, 44), "#FFFFFF", opacity=0.85))
    b.append(rect(18, seat, 204, 34, c, 16, 7, ck))
    b.append(gloss(40, seat + 10, 160, 6, 0.5))
    return write("chair_kid", W, H, b, d)


def armchair():
    W, H = 340, 320
    c = "#A98BF5"
    ck = darker(c, 0.6)
    seat = 320 - 144
    b = [shadow(170, 312, 156, 8)]
    for x in (46, 272):
        b.append(rect(x, 280, 22, 30, WOOD, 8, 5, WOODK))
    b.append(rect(50, 14, 240, seat + 10, c, 60, 7, ck))
    b.append(rect(74, 36, 192, seat - 40, lighter(c, 0.3), 44))
    for x, y in ((120, 80), (220, 80), (170, 130)):
        b.append(circle(x, y, 6, ck, opacity=0.5))
    b.append(rect(34, seat, 272, 110, c, 30, 7, ck))
    b.append(rect(60, seat - 6, 220, 40, lighter(c, 0.35), 20, 6, ck))
    b.append(gloss(84, seat + 6, 200, 6, 0.6))
    for x in (8, 268):
        b.append(rect(x, seat - 60, 64, 170, c, 30, 7, ck))
        b.append(rect(x, seat - 60, 64, 44, lighter(c, 0.25), 22, 7, ck))
        b.append(gloss(x + 18, seat - 46, x + 44, 5, 0.6))
    return write("armchair", W, H, b)


def heart_shape(cx, cy, w, h, d):
    g_ = d.rad([(0, "#FF9DB0"), (0.6, "#F5475F"), (1, "#D02A48")], cx=0.4, cy=0.35, r=0.75)
    return "".join([path(heart_path(cx, cy, w, h), g_, max(4, w * 0.07), "#9E1E3A"),
                    ellipse(cx - w * 0.24, cy - h * 0.2, w * 0.12, h * 0.08, "#FFFFFF", opacity=0.85,
                            transform="rotate(-35 %s %s)" % (fmt(cx - w * 0.24), fmt(cy - h * 0.2))),
                    circle(cx - w * 0.1, cy - h * 0.3, w * 0.035, "#FFFFFF", opacity=0.9)])


def heart():
    d = Defs()
    b = [heart_shape(50, 46, 88, 80, d), star(84, 16, 9, "#FFF3A0", 0)]
    return write("heart", 100, 90, b, d)


def heart_bg():
    d = Defs()
    W, H = 240, 110
    face = "#FFF6E0"
    b = [rect(8, 14, 226, 90, SHADOW, 45, opacity=0.18),
         rect(4, 10, 232, 92, "#F2C48E", 44, 6, "#C0804A"),
         rect(4, 4, 232, 90, d.lin([(0, "#FFFFFF"), (1, face)]), 44, 6, "#C0804A"),
         rect(92, 18, 128, 62, "#F2E2C4", 31),
         gloss(36, 16, 110, 5, 0.8),
         heart_shape(52, 50, 76, 68, d)]
    return write("heart_bg", W, H, b, d)


def toy_box():
    W, H = 300, 220
    c, ck = "#4FA8F0", darker("#4FA8F0", 0.6)
    b = [shadow(150, 212, 140, 8)]
    # toys peeking out
    b.append(circle(96, 66, 36, "#FF6B6B", 6, darker("#FF6B6B")))
    b.append(line("M64 58 Q96 84 128 58", "#FFFFFF", 6))
    b.append(teddy(190, 52, 20))
    b.append(rect(226, 40, 46, 46, "#FFD23F", 10, 6, darker("#FFD23F"), transform="rotate(14 249 63)"))
    b.append(star(249, 63, 14, "#FFFFFF", opacity=0.8))
    b.append(rect(20, 76, 260, 130, c, 22, 7, ck))
    b.append(rect(40, 100, 220, 84, lighter(c, 0.3), 16))
    for x, col in ((90, "#FF6B6B"), (150, "#FFD23F"), (210, "#5DCB6A")):
        b.append(star(x, 142, 22, col, 5, darker(col)))
    b.append(rect(10, 64, 280, 32, lighter(c, 0.15), 16, 7, ck))
    b.append(gloss(34, 74, 200, 6, 0.55))
    return write("toy_box", W, H, b)


def lamp():
    d = Defs()
    W, H = 160, 300
    sh = "#FFD23F"
    b = [ellipse(80, 90, 78, 70, d.rad([(0, "#FFF6B0", 0.7), (1, "#FFF6B0", 0)])),
         shadow(80, 292, 56, 6),
         rect(36, 262, 88, 28, "#FF8FB8", 14, 6, darker("#FF8FB8")),
         rect(72, 120, 16, 146, "#FFFFFF", 8, 5, "#C7B6E6"),
         circle(80, 200, 18, "#FF8FB8", 5, darker("#FF8FB8")),
         path("M44 30 Q80 18 116 30 L146 124 Q80 140 14 124 Z", sh, 7, darker(sh, 0.6)),
         line("M54 44 L34 112", "#FFFFFF", 7, opacity=0.6),
         line("M20 122 Q80 138 140 122", darker(sh, 0.6), 5, opacity=0.5)]
    for x, y in ((70, 70), (104, 92), (58, 104)):
        b.append(star(x, y, 9, "#FFFFFF", opacity=0.8))
    return write("lamp", W, H, b, d)


# ====================================================================== sky swing

def floating_island(cx, top, w, depth, d, seed=2, trees=()):
    grass = d.lin([(0, "#8EE06A"), (1, "#6CCB4E")])
    rock = d.lin([(0, "#C49A74"), (1, "#9A7050")])
    x0, x1 = cx - w / 2, cx + w / 2
    under = [(x1, top + 20), (x1 - w * 0.12, top + depth * 0.45), (cx + w * 0.18, top + depth * 0.75),
             (cx, top + depth), (cx - w * 0.2, top + depth * 0.7), (x0 + w * 0.1, top + depth * 0.4), (x0, top + 20)]
    o = [path(smooth(under, False) + " Z", rock, max(4, w * 0.012), "#7A5238")]
    o.append(rect(x0 - 6, top - 10, w + 12, 44, grass, 22, max(4, w * 0.012), "#3E9A3A"))
    for tx in trees:
        o.append(tree(cx + tx * w, top - w * 0.1, w * 0.12))
    return "".join(o)


def skyswing_bg():
    d = Defs()
    W, H = 1920, 1080
    b = [rect(0, 0, W, H, d.lin([(0, "#5EC4FF"), (0.7, "#C8EEFF"), (1, "#E4F7FF")]))]
    b.append(sun(220, 170, 80, d))
    for x, y, s in ((640, 140, 70), (1180, 90, 56), (1560, 200, 80), (1000, 300, 40), (420, 380, 46)):
        b.append(cloud(x, y, s))
    # small islands far away
    b.append(floating_island(1770, 330, 200, 120, d, trees=(0.1,)))
    b.append(floating_island(880, 250, 150, 90, d))
    b.append(floating_island(1330, 420, 120, 70, d))
    # the main island: grass from y 560 down, rocky rim visible at both ends
    rock = d.lin([(0, "#C49A74"), (1, "#9A7050")])
    b.append(path(smooth([(1890, 660), (1870, 800), (1760, 1000), (1500, 1120), (420, 1120), (150, 1000),
                          (40, 800), (30, 660)], False) + " Z", rock, 10, "#7A5238"))
    grass = d.lin([(0, "#9BE374"), (0.5, "#7ED65A"), (1, "#6CC84E")])
    top = smooth([(10, 640), (300, 575), (700, 560), (1100, 572), (1500, 556), (1910, 620)], False)
    b.append(path(top + " L1900 680 Q1880 900 1720 1000 L1500 1100 L420 1100 Q200 1000 60 860 Q20 760 10 640 Z",
                  grass, 10, "#3E9A3A"))
    # grass blobs and far hill
    b.append(path("M250 600 Q520 470 820 578 Z", "#A6E67F", 0))
    b.append(path("M1050 580 Q1300 480 1600 566 Z", "#A6E67F", 0))
    # trees and bushes at the back edge
    for x, y, r in ((120, 590, 70), (1820, 600, 64), (930, 560, 46)):
        b.append(tree(x, y - r * 0.8, r))
    for x, y, r in ((300, 616, 34), (1240, 590, 30), (1660, 610, 36)):
        b.append(puff([(x - r, y, r * 0.8), (x, y - r * 0.4, r), (x + r, y, r * 0.8)], "#5DCB6A", 6))
    # path of stepping stones on the grass (calm, flat)
    for i, (x, y) in enumerate(((820, 700), (900, 740), (990, 770), (1080, 800))):
        b.append(ellipse(x, y, 36, 14, "#EEDDB8", 5, "#C8A878"))
    # pond at the lower right
    PX, PY, PRX, PRY = 1480, 810, 330, 92
    b.append(ellipse(PX, PY + 6, PRX + 26, PRY + 20, "#E9D8B4", 8, "#C8A878"))
    for k in range(14):
        a = 2 * math.pi * k / 14
        b.append(circle(PX + (PRX + 22) * math.cos(a), PY + 6 + (PRY + 16) * math.sin(a), 16, "#D8CFC0", 5,
                        "#A89C8A"))
    b.append(ellipse(PX, PY, PRX, PRY, d.lin([(0, "#7FD8F8"), (1, "#3FB8EA")]), 8, "#2A8AC0"))
    b.append(ellipse(PX - 140, PY - 40, 60, 10, "#FFFFFF", opacity=0.55))
    b.append(ellipse(PX + 160, PY + 30, 44, 8, "#FFFFFF", opacity=0.45))
    b.append(path("M%d %d Q%d %d %d %d" % (PX - 60, PY + 10, PX, PY - 4, PX + 60, PY + 10), "none", 5, "#FFFFFF",
                  opacity=0.5))
    for x, y in ((PX - 270, PY + 30), (PX + 280, PY - 20)):
        b.append(path("M%d %d a26 14 0 1 0 22 -10 l-22 10 Z" % (x, y), "#5DCB6A", 5, "#3E9A3A"))
        b.append(circle(x + 2, y - 4, 7, "#FF8FB8", 3, "#D05A88"))
    for x in (PX + 300, PX + 318, PX - 320):
        b.append(line("M%d %d Q%d %d %d %d" % (x, PY - 40, x - 6, PY - 90, x + 4, PY - 120), "#3E9A3A", 8))
        b.append(ellipse(x + 4, PY - 118, 8, 20, "#B8784A", 4, "#7A4A2A"))
    # flowers dotted along the back edge
    rng = random.Random(11)
    for x in list(range(380, 820, 90)) + list(range(1100, 1480, 95)):
        y = 610 + rng.randint(-10, 14)
        col = rng.choice(["#FF6B8B", "#FFFFFF", "#FFD23F", "#A98BF5"])
        b.append(flower(x, y, 12, col, stem=False))
    b.append(rect(0, H - 230, W, 230, "#3E9A3A", opacity=0.06))
    return write("skyswing_bg", W, H, b, d)


def swing_frame():
    d = Defs()
    W, H = 720, 620
    leg, lk = "#4FA8F0", darker("#4FA8F0", 0.6)
    beam, bk = "#F0474F", darker("#F0474F", 0.6)
    b = [shadow(360, 606, 350, 10)]
    for cx in (84, 636):
        for s in (-1, 1):
            b.append(line("M%d 60 L%d 598" % (cx, cx + s * 48), lk, 38))
            b.append(line("M%d 60 L%d 598" % (cx, cx + s * 48), leg, 26))
        b.append(line("M%d 330 H%d" % (cx - 26, cx + 26), lk, 26))
        b.append(line("M%d 330 H%d" % (cx - 26, cx + 26), leg, 14))
        for s in (-1, 1):
            b.append(ellipse(cx + s * 48, 600, 24, 10, "#FFD23F", 5, darker("#FFD23F")))
    b.append(rect(14, 30, 692, 44, beam, 22, 7, bk))
    b.append(gloss(44, 42, 500, 7, 0.5))
    for cx in (84, 636):
        b.append(circle(cx, 52, 26, "#FFD23F", 7, darker("#FFD23F")))
        b.append(circle(cx - 7, 45, 7, "#FFFFFF", opacity=0.7))
    # rope hooks for two seats (seat centres at x 230 and 490)
    for cx in (230, 490):
        for s in (-75, 75):
            b.append(circle(cx + s, 76, 9, "#C7B6E6", 5, "#8A7AA8"))
    return write("swing_frame", W, H, b, d)


def swing_seat():
    W, H = 210, 450
    c, ck = "#FFD23F", darker("#FFD23F", 0.6)
    rope, rk = "#E0B070", "#9A6A3A"
    b = []
    for x in (30, 180):
        b.append(line("M%d 0 V396" % x, rk, 12))
        b.append(line("M%d 0 V396" % x, rope, 6))
        b.append(line("M%d 6 V390" % x, rk, 3, stroke_dasharray="6 12", opacity=0.6))
    b.append(rect(8, 384, 194, 44, c, 20, 7, ck))
    b.append(rect(8, 406, 194, 30, darker(c, 0.85), 15, 7, ck))
    b.append(gloss(30, 396, 130, 6, 0.6))
    for x in (30, 180):
        b.append(circle(x, 396, 9, "#F0474F", 5, darker("#F0474F")))
    return write("swing_seat", W, H, b)


def horse_seat():
    d = Defs()
    W, H = 280, 320
    hc, hk = "#FFFFFF", "#C06090"
    mane = "#FF8FB8"
    rk = darker("#A98BF5", 0.6)
    b = [shadow(140, 312, 130, 7)]
    # rockers
    b.append(path("M10 270 Q140 330 270 270 Q276 286 262 292 Q140 340 18 292 Q4 286 10 270 Z", "#A98BF5", 7, rk))
    # legs
    for x1, x2 in ((76, 56), (106, 100), (176, 180), (206, 224)):
        b.append(line("M%d 190 L%d 284" % (x1, x2), hk, 28))
        b.append(line("M%d 190 L%d 284" % (x1, x2), hc, 16))
    # tail
    b.append(path("M58 150 Q10 140 16 210 Q30 190 44 196 Q40 170 64 168 Z", mane, 6, hk))
    # body and neck/head
    b.append(ellipse(140, 170, 92, 48, hc, 7, hk))
    b.append(path("M186 150 Q198 70 230 44 Q262 30 272 60 Q278 80 258 86 Q240 92 236 104 Q226 150 214 184 Z",
                  hc, 7, hk))
    b.append(path("M230 44 L236 16 L250 42 Z", hc, 5, hk))
    b.append(path("M196 150 Q192 84 226 42 Q216 80 222 100 Q204 120 212 160 Z", mane, 5, hk))
    b.append(circle(246, 58, 7, INK) + circle(244, 55, 2.5, "#FFFFFF"))
    b.append(circle(266, 74, 3, hk))
    b.append(cheek(254, 78, 8))
    # saddle
    b.append(path("M96 130 Q140 110 184 130 Q186 150 140 154 Q94 150 96 130 Z", "#FFD23F", 6, darker("#FFD23F")))
    b.append(line("M140 152 V196", "#F0474F", 8))
    b.append(gloss(110, 130, 150, 5, 0.7))
    b.append(line("M232 106 Q200 120 172 126", "#F0474F", 6))
    return write("horse_seat", W, H, b, d)


SWAN, SWANK = "#FFFFFF", "#9AA8D8"


def swan_hull_front():
    """The near side of the hull: the part drawn over the rider."""
    return ("M20 150 Q60 132 120 150 Q210 168 300 150 Q350 140 380 118 Q420 150 402 196 "
            "Q380 262 230 268 Q80 270 34 228 Q10 200 20 150 Z")


def swan_boat_parts(d, front_only=False):
    b = []
    if not front_only:
        b.append(shadow(220, 268, 200, 10, 0.14))
        # tail feathers and the back of the seat
        b.append(path("M40 160 Q6 100 30 70 Q48 110 70 110 Q60 84 84 64 Q96 110 120 130 Z", SWAN, 7, SWANK))
        b.append(path("M86 150 Q90 98 160 96 Q250 92 300 130 L300 160 Z", "#FFB8D0", 7, "#C06090"))
        b.append(path("M100 150 Q110 112 168 110 Q240 110 288 140 Z", "#FF8FB8"))
        # neck and head
        b.append(path("M330 150 Q300 90 330 50 Q352 16 388 20 Q420 26 420 56 L404 70 Q380 60 366 76 Q352 100 372 150 Z",
                      SWAN, 7, SWANK))
        b.append(path("M414 42 L438 56 L414 66 Z", "#FF9F1C", 5, darker("#FF9F1C")))
        b.append(circle(396, 42, 6, INK) + circle(394, 40, 2, "#FFFFFF"))
        b.append(cheek(404, 58, 7))
        b.append(path("M376 22 Q372 6 388 4 Q384 14 392 20 Z", "#FFD23F", 4, darker("#FFD23F")))
    body = d.lin([(0, "#FFFFFF"), (1, "#E6ECFF")])
    b.append(path(swan_hull_front(), body, 7, SWANK))
    # wing
    b.append(path("M110 170 Q200 150 290 176 Q270 226 190 228 Q130 224 110 170 Z", "#EEF2FF", 6, SWANK))
    for x in (160, 200, 240):
        b.append(line("M%d 184 Q%d 206 %d 220" % (x, x + 6, x - 4), SWANK, 4, opacity=0.6))
    b.append(line("M48 170 Q120 150 300 164", "#FFFFFF", 6, opacity=0.8))
    b.append(line("M40 244 Q220 282 390 220", "#7FD8F8", 8, opacity=0.7))
    return b


def swan_boat():
    d = Defs()
    return write("swan_boat", 440, 280, swan_boat_parts(d), d)


def swan_boat_front():
    d = Defs()
    return write("swan_boat_front", 440, 280, swan_boat_parts(d, True), d)


def duck_ring(d, front_only=False):
    c, ck = "#FFD23F", darker("#FFD23F", 0.6)
    b = []
    if not front_only:
        b.append(ellipse(110, 76, 100, 38, ck, 6, ck))
        b.append(ellipse(110, 68, 98, 36, c, 6, ck))
        b.append(ellipse(110, 66, 54, 16, "#3FB8EA", 5, ck))
        # head on the back rim
        b.append(circle(178, 34, 24, c, 6, ck))
        b.append(path("M198 36 L216 42 L198 48 Z", "#FF9F1C", 4, darker("#FF9F1C")))
        b.append(circle(184, 28, 4.5, INK))
        b.append(cheek(190, 42, 5))
        b.append(path("M30 56 Q8 46 12 30 Q24 42 36 44 Z", c, 5, ck))
    # the near half of the ring
    b.append(path("M12 70 Q14 112 110 114 Q206 112 208 70 Q204 90 164 80 Q110 96 56 80 Q16 90 12 70 Z",
                  c, 6, ck))
    b.append(line("M40 98 Q110 112 180 98", "#FFFFFF", 6, opacity=0.6))
    for x in (60, 110, 160):
        b.append(ellipse(x, 100 - (x == 110) * 2, 8, 5, "#FF8FB8", opacity=0.9))
    return b


def float_ring():
    d = Defs()
    return write("float_ring", 220, 120, duck_ring(d), d)


def float_ring_front():
    d = Defs()
    return write("float_ring_front", 220, 120, duck_ring(d, True), d)


def bench():
    W, H = 480, 230
    c, ck = "#F0474F", darker("#F0474F", 0.6)
    seat = 230 - 104
    b = [shadow(240, 222, 226, 7)]
    for x in (54, 406):
        b.append(rect(x, seat, 20, 222 - seat, "#5A6A8A", 8, 6, "#3A4460"))
    for y in (14, 56):
        b.append(rect(26, y, 428, 34, c, 16, 7, ck))
        b.append(gloss(50, y + 10, 300, 5, 0.5))
    for x in (80, 400):
        b.append(rect(x - 10, 40, 20, seat - 30, "#5A6A8A", 8, 5, "#3A4460"))
    b.append(rect(10, seat, 460, 34, lighter(c, 0.1), 16, 7, ck))
    b.append(rect(10, seat + 24, 460, 20, darker(c, 0.85), 10, 7, ck))
    b.append(gloss(40, seat + 10, 380, 6, 0.6))
    return write("bench", W, H, b)


def garden_shower():
    d = Defs()
    W, H = 320, 640
    pole, pk = "#4FA8F0", darker("#4FA8F0", 0.6)
    b = [shadow(160, 630, 154, 8)]
    # tiled base
    b.append(rect(6, 586, 308, 44, "#FFFFFF", 16, 6, "#8FC0DC"))
    for x in range(58, 310, 52):
        b.append(line("M%d 590 V626" % x, "#8FC0DC", 4))
    b.append(line("M12 606 H308", "#8FC0DC", 4))
    b.append(rect(6, 586, 308, 44, "none", 16, 6, "#6A9CC0"))
    # pole and arm curving over to the left
    arm = "M270 590 V110 Q270 40 200 40 H130"
    b.append(line(arm, pk, 34))
    b.append(line(arm, pole, 22))
    b.append(line("M262 560 V130", "#FFFFFF", 6, opacity=0.45))
    # tap
    b.append(rect(236, 330, 68, 30, "#FFD23F", 12, 6, darker("#FFD23F")))
    b.append(circle(270, 345, 12, "#F0474F", 5, darker("#F0474F")))
    b.append(rect(256, 566, 28, 24, pole, 8, 6, pk))
    # shower head
    b.append(rect(120, 30, 24, 28, pole, 8, 6, pk))
    b.append(path("M60 92 Q60 48 110 48 H154 Q196 48 196 92 Z", "#FFD23F", 7, darker("#FFD23F")))
    b.append(rect(52, 88, 152, 16, "#FFC21A", 8, 6, darker("#FFD23F")))
    for x in range(72, 190, 22):
        b.append(circle(x, 96, 3.5, darker("#FFD23F", 0.6)))
    b.append(gloss(84, 62, 130, 6, 0.6))
    return write("garden_shower", W, H, b, d)


def cloud_small():
    return write("cloud_small", 260, 140, [cloud(122, 76, 110)])


# ====================================================================== props

def toy_ball():
    d = Defs()
    b = [circle(55, 55, 48, "#FFFFFF", 5, "#B04050")]
    b.append(path("M55 7 A48 48 0 0 1 103 55 L55 55 Z", "#F0474F"))
    b.append(path("M55 103 A48 48 0 0 1 7 55 L55 55 Z", "#F0474F"))
    b.append(path("M103 55 A48 48 0 0 1 55 103 L55 55 Z", "#FFD23F"))
    b.append(path("M7 55 A48 48 0 0 1 55 7 L55 55 Z", "#4FA8F0"))
    b.append(circle(55, 55, 48, d.rad([(0, "#FFFFFF", 0.45), (0.6, "#FFFFFF", 0), (1, "#3A2030", 0.15)],
                                      cx=0.35, cy=0.3, r=0.8)))
    b.append(circle(55, 55, 14, "#FFFFFF", 5, "#B04050"))
    b.append(circle(55, 55, 48, "none", 5, "#8A3040"))
    b.append(ellipse(34, 30, 12, 7, "#FFFFFF", opacity=0.75, transform="rotate(-35 34 30)"))
    return write("toy_ball", 110, 110, b, d)


def toy_teddy():
    return write("toy_teddy", 130, 150, [teddy(65, 50, 34)])


def toy_car():
    c, ck = "#F0474F", darker("#F0474F", 0.6)
    b = [path("M12 70 Q10 46 34 44 L52 18 Q58 10 70 10 H106 Q118 10 124 20 L138 44 Q152 46 152 62 V70 Q152 78 144 78 "
              "H20 Q12 78 12 70 Z", c, 5, ck)]
    b.append(path("M60 22 H84 V44 H46 Z", "#BDEBFF", 4, ck))
    b.append(path("M94 22 H112 L124 44 H94 Z", "#BDEBFF", 4, ck))
    b.append(line("M26 54 H60", "#FFFFFF", 5, opacity=0.6))
    b.append(circle(146, 56, 5, "#FFD23F", 3, ck))
    for x in (44, 120):
        b.append(circle(x, 78, 18, "#4A3040", 5, "#2A1A20"))
        b.append(circle(x, 78, 7, "#DDE4EE"))
    return write("toy_car", 160, 100, b)


def toy_duck():
    c, ck = "#FFD23F", darker("#FFD23F", 0.6)
    b = [path("M10 56 Q20 52 34 58 Q40 88 70 90 Q100 90 104 64 Q106 50 92 52 Q80 60 66 54 Q56 30 40 30 "
              "Q60 4 36 6 Q16 8 18 30 Q20 44 10 56 Z", c, 5, ck)]
    b = [path("M14 60 Q8 96 60 96 Q104 96 104 62 Q104 48 92 50 Q84 60 70 58 Q58 56 54 46 Z", c, 5, ck),
         circle(42, 34, 26, c, 5, ck),
         path("M16 36 L2 42 L16 48 Z", "#FF9F1C", 4, darker("#FF9F1C")),
         circle(38, 28, 5, INK), circle(36.5, 26.5, 1.8, "#FFFFFF"),
         cheek(50, 42, 6),
         path("M56 70 Q74 60 90 70 Q80 84 62 80 Z", lighter(c, 0.4), 4, ck),
         ellipse(32, 18, 8, 4, "#FFFFFF", opacity=0.7)]
    return write("toy_duck", 110, 100, b)


def book():
    c, ck = "#4FA8F0", darker("#4FA8F0", 0.6)
    b = [rect(14, 14, 96, 78, "#FFFFFF", 10, 5, "#B8A0C8"),
         rect(8, 8, 96, 78, c, 12, 5, ck),
         rect(8, 8, 18, 78, darker(c, 0.85), 8, 5, ck),
         star(66, 40, 18, "#FFD23F", 4, darker("#FFD23F")),
         circle(48, 66, 7, "#FF8FB8"), circle(84, 66, 7, "#5DCB6A"),
         gloss(34, 18, 90, 4, 0.55)]
    return write("book", 120, 100, b)


def milk_bottle():
    b = [rect(18, 6, 34, 18, "#FF8FB8", 9, 4, darker("#FF8FB8")),
         path("M24 22 H46 L48 36 Q62 44 62 62 V124 Q62 134 52 134 H18 Q8 134 8 124 V62 Q8 44 22 36 Z",
              "#FFFFFF", 5, "#9AB8D8"),
         path("M12 72 H58 V124 Q58 130 50 130 H20 Q12 130 12 124 Z", "#F4F8FF"),
         rect(8, 64, 54, 14, "#BDEBFF", 0, 0),
         path(heart_path(35, 102, 26, 22), "#FF8FB8"),
         line("M18 56 V118", "#FFFFFF", 5, opacity=0.8)]
    b.append(path("M24 22 H46 L48 36 Q62 44 62 62 V124 Q62 134 52 134 H18 Q8 134 8 124 V62 Q8 44 22 36 Z",
                  "none", 5, "#9AB8D8"))
    return write("milk_bottle", 70, 140, b)


def ice_cream():
    d = Defs()
    d.items.append('<clipPath id="cone"><path d="M14 66 L40 144 L66 66 Z"/></clipPath>')
    b = [path("M14 66 L40 144 L66 66 Z", "#E8B070", 5, "#A8703E")]
    waffle = []
    for k in range(-3, 4):
        waffle.append(line("M%d 66 L%d 146" % (14 + k * 18, 54 + k * 18), "#A8703E", 3, opacity=0.5))
        waffle.append(line("M%d 66 L%d 146" % (66 - k * 18, 26 - k * 18), "#A8703E", 3, opacity=0.5))
    b.append('<g clip-path="url(#cone)">%s</g>' % "".join(waffle))
    b.append(path("M14 66 L40 144 L66 66 Z", "none", 5, "#A8703E"))
    b.append(puff([(22, 62, 18), (58, 62, 18), (40, 58, 22)], "#FFB8D0", 5, "#D06090"))
    b.append(puff([(40, 30, 24)], "#FFF6E0", 5, "#D0A878"))
    b.append(circle(40, 8, 7, "#F0474F", 3, darker("#F0474F")))
    for x, y, c in ((30, 26, "#4FA8F0"), (50, 36, "#5DCB6A"), (34, 56, "#FFD23F"), (54, 64, "#FFFFFF")):
        b.append(rect(x - 4, y - 2, 9, 4, c, 2, transform="rotate(30 %d %d)" % (x, y)))
    b.append(ellipse(30, 22, 6, 4, "#FFFFFF", opacity=0.7))
    return write("ice_cream", 80, 150, b, d)


def balloon():
    d = Defs()
    c = "#F0474F"
    b = [line("M50 126 Q40 146 54 160 Q66 172 52 180", "#8A7AA8", 3),
         path("M50 6 Q92 6 92 58 Q92 100 56 118 L50 120 L44 118 Q8 100 8 58 Q8 6 50 6 Z",
              d.rad([(0, "#FF9A9A"), (0.7, c), (1, darker(c, 0.8))], cx=0.38, cy=0.3, r=0.75), 5, darker(c, 0.6)),
         path("M42 118 L58 118 L54 128 L46 128 Z", c, 4, darker(c, 0.6)),
         ellipse(32, 36, 9, 16, "#FFFFFF", opacity=0.7, transform="rotate(20 32 36)")]
    return write("balloon", 100, 180, b, d)


def lollipop():
    b = [rect(36, 70, 8, 78, "#FFFFFF", 4, 3, "#C7B6E6"),
         circle(40, 40, 34, "#FF8FB8", 5, "#C04A80")]
    b.append(line("M40 40 m0 -4 a4 4 0 1 1 -4 6 a10 10 0 1 1 12 -12 a16 16 0 1 1 -20 22 a22 22 0 1 1 28 -28",
                  "#FFFFFF", 6))
    b.append(circle(40, 40, 34, "none", 5, "#C04A80"))
    b.append(ellipse(26, 22, 8, 5, "#FFFFFF", opacity=0.7, transform="rotate(-35 26 22)"))
    b.append(path("M30 72 Q40 66 50 72 L46 80 L34 80 Z", "#5DCB6A", 4, darker("#5DCB6A")))
    return write("lollipop", 80, 150, b)


def apple():
    d = Defs()
    c = "#F0474F"
    b = [path("M50 28 Q70 16 86 30 Q100 46 92 70 Q82 96 62 92 Q54 90 50 92 Q46 90 38 92 Q18 96 8 70 Q0 46 14 30 "
              "Q30 16 50 28 Z", d.rad([(0, "#FF8A8A"), (0.7, c), (1, darker(c, 0.8))], cx=0.35, cy=0.35, r=0.75),
              5, darker(c, 0.6)),
         line("M50 28 Q50 14 56 6", "#7A4A2A", 6),
         path("M54 16 Q66 2 82 8 Q74 24 54 16 Z", "#5DCB6A", 4, darker("#5DCB6A")),
         ellipse(28, 44, 7, 12, "#FFFFFF", opacity=0.7, transform="rotate(20 28 44)")]
    return write("apple", 100, 100, b, d)


def zzz():
    c = "#A98BF5"
    b = [zshape(6, 44, 40, c, 4.5), zshape(44, 20, 28, lighter(c, 0.15), 4), zshape(70, 4, 16, lighter(c, 0.3), 3.5)]
    return write("zzz", 90, 90, b)


def sparkle():
    b = [star(24, 24, 22, "#FFD23F", 3, "#E0A010", inner=0.3, n=4),
         star(24, 24, 9, "#FFFFFF", 0, None, inner=0.4, n=4)]
    return write("sparkle", 48, 48, b)


def water_drop():
    b = [path("M15 3 Q28 22 27 30 Q26 41 15 41 Q4 41 3 30 Q2 22 15 3 Z", "#5CC8F0", 3, "#2A8AC0"),
         ellipse(10, 28, 3, 6, "#FFFFFF", opacity=0.8)]
    return write("water_drop", 30, 44, b)


def bubble():
    d = Defs()
    b = [circle(30, 30, 26, d.rad([(0, "#FFFFFF", 0.1), (0.8, "#BDEBFF", 0.35), (1, "#7FC4E8", 0.6)]), 3,
                "#7FC4E8"),
         ellipse(20, 19, 8, 5, "#FFFFFF", opacity=0.9, transform="rotate(-35 20 19)"),
         circle(40, 40, 3, "#FFFFFF", opacity=0.8)]
    return write("bubble", 60, 60, b, d)


def confetti():
    b = [rect(7, 10, 16, 10, "#FF6B8B", 3, 2.5, "#C03A6A", transform="rotate(-20 15 15)")]
    return write("confetti", 30, 30, b)


BEDROOM = [bedroom_bg, bed_big, blanket_on, blanket_off, lambda: cot(1), lambda: cot(2),
           lambda: cot_blanket(1), lambda: cot_blanket(2)] + \
    [(lambda i=i: sleeping_head(i)) for i in range(1, 6)] + \
    [(lambda n=n: mat(n)) for n in MATS] + [(lambda n=n: roller(n)) for n in MATS] + \
    [mat_blanket, chair_kid, armchair, heart, heart_bg, toy_box, lamp]
SKY = [skyswing_bg, swing_frame, swing_seat, horse_seat, swan_boat, swan_boat_front, float_ring, float_ring_front,
       bench, garden_shower, cloud_small]
PROPS = [toy_ball, toy_teddy, toy_car, toy_duck, book, milk_bottle, ice_cream, balloon, lollipop, apple,
         zzz, sparkle, water_drop, bubble, confetti]

if __name__ == "__main__":
    for sub, fns in (("bedroom", BEDROOM), ("skyswing", SKY), ("props", PROPS)):
        out_to(sub)
        for f in fns:
            f()
    out_to(None)
    print("ok")
