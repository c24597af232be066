"""The outdoor places: the beach, the fishing spot and the movers (cars, clouds, a butterfly, bees) they share
with the town map. Run from tools/artgen: python3 outdoor.py"""
from lib import *
from shell import cloud, sun
from places import out_to, shadow, gloss, star

INK = "#3A2838"
WOOD, WOODK = "#E0A868", "#A8703E"
SEA1, SEA2 = "#7FD8F8", "#2FA6DE"
# the character panel's top edge in a background's pixels: a small thing drawn across it would seem to poke out
PANEL_TOP = 855


def clear_of_panel(y, r):
    return y + r < PANEL_TOP - 6 or y - r > PANEL_TOP + 20


def waves(x0, x1, y, amp, step, color, sw, op=0.6):
    s = "M%s %s" % (fmt(float(x0)), fmt(float(y)))
    x = x0
    up = True
    while x < x1:
        s += " Q%s %s %s %s" % (fmt(float(x + step / 2)), fmt(float(y - amp if up else y + amp)),
                               fmt(float(x + step)), fmt(float(y)))
        x += step
        up = not up
    return line(s, color, sw, opacity=op)


def palm(x, y, h, d):
    """A palm tree whose trunk foot is at (x, y)."""
    trunk = d.lin([(0, "#D9A066"), (1, "#B8784A")], x1=0, y1=0, x2=1, y2=0)
    top = (x + h * 0.18, y - h)
    o = [path("M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z" % (
        fmt(x - 16.0), fmt(float(y)), fmt(x - 10 + h * 0.25), fmt(y - h * 0.5), fmt(top[0] - 10), fmt(top[1]),
        fmt(top[0] + 10), fmt(top[1]), fmt(x + 14 + h * 0.25), fmt(y - h * 0.5), fmt(x + 16.0), fmt(float(y))),
        trunk, 6, "#8A5A32")]
    for k in range(1, 6):
        yy = y - h * k / 6
        xx = x + h * 0.18 * (k / 6) ** 1.6 + h * 0.06 * math.sin(k)
        o.append(line("M%s %s q%s %s %s 0" % (fmt(xx - 14), fmt(yy), fmt(14.0), fmt(8.0), fmt(28.0)), "#8A5A32", 4))
    for ang, ln in ((-160, 1.0), (-120, 0.85), (-60, 0.85), (-20, 1.0), (-90, 0.7), (20, 0.8), (160, 0.8)):
        a = math.radians(ang)
        ex, ey = top[0] + math.cos(a) * h * 0.55 * ln, top[1] + math.sin(a) * h * 0.4 * ln + h * 0.12
        cx, cy = top[0] + math.cos(a) * h * 0.3 * ln, top[1] + math.sin(a) * h * 0.3 * ln - h * 0.1
        o.append(path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (
            fmt(top[0]), fmt(top[1]), fmt(cx), fmt(cy - 22), fmt(ex), fmt(ey), fmt(cx + 6), fmt(cy + 18),
            fmt(top[0]), fmt(top[1])), "#5DCB6A", 5, "#3E9A3A"))
    for dx, dy in ((-12, 8), (10, 10), (0, 20)):
        o.append(circle(top[0] + dx, top[1] + dy, 12, "#9A6A3A", 4, "#6A4222"))
    return "".join(o)


# ====================================================================== beach

def beach_bg():
    d = Defs()
    W, H = 1920, 1080
    b = [rect(0, 0, W, H, d.lin([(0, "#5EC4FF"), (0.6, "#BDEBFF"), (1, "#E4F7FF")]))]
    b.append(sun(1700, 120, 64, d))
    for x, y, s in ((1300, 90, 60), (560, 60, 50)):
        b.append(cloud(x, y, s))
    # the sea: a horizon on the right, and the water coming in along a curved shore
    sea = d.lin([(0, SEA1), (1, SEA2)])
    b.append(path("M760 250 H1920 V610 Q1500 640 1200 600 Q980 570 880 470 Q800 380 760 250 Z", sea, 8, "#2A8AC0"))
    for y, amp in ((290, 5), (350, 6), (420, 7), (500, 8)):
        b.append(waves(900 + (y - 290) * 0.5, 1900, y, amp, 70, "#FFFFFF", 5, 0.45))
    # surf along the shore
    b.append(line("M770 262 Q810 390 890 474 Q990 578 1200 606 Q1500 646 1920 614", "#FFFFFF", 16, opacity=0.8))
    # a far island with a palm
    b.append(path("M1420 252 Q1470 214 1540 220 Q1600 226 1630 252 Z", "#FFE3A3", 5, "#D9B070"))
    b.append(palm(1520, 236, 70, d))
    # the promenade on the left: a road with a low wall, dunes behind
    b.append(path("M0 140 Q200 110 420 130 Q600 150 760 150 V250 H0 Z", "#A6E67F", 6, "#5EBF45"))
    b.append(rect(-10, 176, 790, 74, "#E9D8B4", 0, 6, "#C8A878"))
    for x in range(20, 760, 90):
        b.append(line("M%d 213 H%d" % (x, x + 46), "#FFFFFF", 7))
    # sand
    sand = d.lin([(0, "#FFE9B8"), (1, "#FFD88A")])
    b.append(path("M0 250 H760 Q800 380 880 470 Q980 570 1200 600 Q1500 640 1920 610 V1080 H0 Z", sand, 8, "#E0B468"))
    b.append(rect(-10, 248, 790, 18, "#E0C690", 0, 5, "#C8A878"))
    rng = random.Random(5)
    for _ in range(90):
        x, y = rng.randint(20, 1900), rng.randint(300, 1060)
        if y < 620 and x > 760 + (y - 250) * 0.9:
            continue
        b.append(circle(x, y, rng.choice((3, 4, 5)), "#E8BE70", opacity=0.6))
    for x, y, r in ((120, 720, 16), (1500, 900, 12), (980, 980, 14)):
        b.append(star(x, y, r, "#FF9F7A", 4, "#D06A4A", inner=0.5))
    for x, y in ((900, 630), (1750, 780)):
        b.append(path("M%d %d q16 -26 32 0 z" % (x, y), "#FFB6C8", 4, "#D07A9A"))
    b.append(palm(70, 300, 260, d))
    return write("beach_bg", W, H, b, d)


def beach_shower():
    d = Defs()
    W, H = 240, 600
    post, pk = "#4FA8F0", darker("#4FA8F0", 0.6)
    b = [shadow(120, 590, 110, 8)]
    b.append(rect(20, 556, 200, 36, WOOD, 12, 6, WOODK))
    for x in range(60, 220, 40):
        b.append(line("M%d 560 V588" % x, WOODK, 4))
    arm = "M190 560 V100 Q190 40 130 40 H96"
    b.append(line(arm, pk, 30))
    b.append(line(arm, post, 18))
    b.append(line("M184 530 V110", "#FFFFFF", 5, opacity=0.45))
    b.append(rect(176, 540, 28, 22, post, 8, 5, pk))
    # round head, facing down
    b.append(rect(88, 30, 22, 30, post, 8, 5, pk))
    b.append(path("M30 96 Q30 52 99 52 Q168 52 168 96 Z", "#FF9F1C", 7, darker("#FF9F1C")))
    b.append(rect(24, 92, 150, 14, "#FFC21A", 7, 5, darker("#FF9F1C")))
    for x in range(44, 164, 20):
        b.append(circle(x, 99, 3.2, darker("#FF9F1C", 0.6)))
    b.append(gloss(52, 66, 100, 6, 0.6))
    return write("beach_shower", W, H, b, d)


def shower_valve():
    W = 80
    b = [circle(40, 40, 30, "#F0474F", 7, darker("#F0474F", 0.6))]
    for k in range(4):
        a = math.radians(45 + 90 * k)
        b.append(line("M40 40 L%s %s" % (fmt(40 + 26 * math.cos(a)), fmt(40 + 26 * math.sin(a))),
                      darker("#F0474F", 0.6), 6))
    b.append(circle(40, 40, 11, "#FFD23F", 5, darker("#FFD23F")))
    b.append(circle(30, 28, 6, "#FFFFFF", opacity=0.6))
    return write("shower_valve", W, W, b)


def deck_chair():
    W, H = 300, 260
    frame, fk = WOOD, WOODK
    b = [shadow(150, 252, 140, 8)]
    b.append(line("M40 250 L200 40", fk, 18))
    b.append(line("M40 250 L200 40", frame, 9))
    b.append(line("M260 250 L120 120", fk, 18))
    b.append(line("M260 250 L120 120", frame, 9))
    cloth = "M70 200 L210 50 Q232 70 228 96 L130 220 Z"
    b.append(path(cloth, "#FFFFFF", 6, "#C8506A"))
    for k in range(3):
        t = 0.18 + 0.28 * k
        x0, y0 = 70 + 140 * t, 200 - 150 * t
        b.append(path("M%s %s L%s %s L%s %s L%s %s Z" % (
            fmt(x0), fmt(y0), fmt(x0 + 20), fmt(y0 - 21), fmt(x0 + 20 + 40 * 0.9), fmt(y0 - 21 + 30),
            fmt(x0 + 36), fmt(y0 + 30)), "#F0474F", 0))
    b.append(path(cloth, "none", 6, "#B03050"))
    b.append(line("M60 214 H270", fk, 16))
    b.append(line("M60 214 H270", frame, 8))
    return write("deck_chair", W, H, b)


def umbrella():
    W, H = 380, 460
    b = [shadow(190, 452, 70, 7)]
    b.append(line("M190 60 V446", "#8A5A32", 16))
    b.append(line("M190 60 V446", "#FFFFFF", 8))
    dome = "M12 176 Q24 40 190 36 Q356 40 368 176 Q339 196 309 176 Q279 196 249 176 Q219 196 190 176 " \
           "Q161 196 131 176 Q101 196 71 176 Q41 196 12 176 Z"
    b.append('<clipPath id="dome"><path d="%s"/></clipPath>' % dome)
    b.append(path(dome, "#FFFFFF", 0))
    wedges = []
    for i in range(6):
        if i % 2:
            continue
        x0, x1 = 12 + 356 * i / 6, 12 + 356 * (i + 1) / 6
        wedges.append(path("M190 20 L%s 210 L%s 210 Z" % (fmt(x0), fmt(x1)), ("#F0474F", "#FFD23F", "#4FA8F0")[i // 2]))
    b.append('<g clip-path="url(#dome)">%s</g>' % "".join(wedges))
    b.append(path(dome, "none", 7, "#B03050"))
    b.append(line("M60 110 Q120 56 190 50", "#FFFFFF", 8, opacity=0.5))
    b.append(circle(190, 32, 12, "#FFD23F", 5, darker("#FFD23F")))
    return write("umbrella", W, H, b)


def beach_swing_frame():
    W, H = 320, 460
    leg, lk = "#FF9F1C", darker("#FF9F1C", 0.6)
    b = [shadow(160, 452, 150, 8)]
    for cx in (40, 280):
        for s in (-1, 1):
            b.append(line("M%d 40 L%d 446" % (cx, cx + s * 26), lk, 30))
            b.append(line("M%d 40 L%d 446" % (cx, cx + s * 26), leg, 18))
    b.append(rect(10, 20, 300, 38, "#35C3C9", 18, 7, darker("#35C3C9", 0.6)))
    b.append(gloss(34, 32, 200, 6, 0.5))
    for cx in (40, 280):
        b.append(circle(cx, 40, 20, "#FFD23F", 6, darker("#FFD23F")))
    return write("beach_swing_frame", W, H, b)


def boat_parts(front_only):
    hull, hk = "#F0474F", darker("#F0474F", 0.6)
    b = []
    if not front_only:
        b.append(ellipse(210, 196, 190, 16, "#2A8AC0", opacity=0.35))
        b.append(path("M40 110 Q40 90 70 90 H350 Q380 90 380 110 Z", "#FFFFFF", 6, "#B8C8D8"))
        b.append(line("M120 96 V70 M300 96 V70", WOODK, 8))
    b.append(path("M16 110 H404 Q396 150 360 186 Q210 206 60 186 Q24 150 16 110 Z", hull, 7, hk))
    b.append(path("M30 128 H392", "none", 10, "#FFFFFF"))
    b.append(line("M30 128 H392", "#FFFFFF", 10))
    b.append(circle(110, 160, 12, "#FFFFFF", 5, hk))
    b.append(circle(310, 160, 12, "#FFFFFF", 5, hk))
    return b


def beach_boat():
    return write("beach_boat", 420, 220, boat_parts(False))


def beach_boat_front():
    return write("beach_boat_front", 420, 220, boat_parts(True))


def hoop_back():
    W, H = 240, 520
    b = [shadow(120, 512, 60, 7)]
    b.append(rect(104, 150, 32, 362, "#4FA8F0", 14, 7, darker("#4FA8F0", 0.6)))
    b.append(rect(30, 20, 180, 130, "#FFFFFF", 18, 8, "#8A9AB8"))
    b.append(rect(84, 60, 72, 54, "none", 6, 7, "#F0474F"))
    b.append(gloss(50, 36, 120, 6, 0.7))
    # back half of the rim
    b.append(ellipse(120, 150, 62, 12, "none", 8, darker("#FF9F1C", 0.7)))
    return write("hoop_back", W, H, b)


def hoop_net():
    W, H = 140, 110
    b = []
    for k in range(7):
        x = 14 + k * 112 / 6
        b.append(line("M%s 12 L%s 100" % (fmt(x), fmt(70 + (x - 70) * 0.55)), "#FFFFFF", 5))
    for y, f in ((40, 0.85), (70, 0.7), (100, 0.55)):
        b.append(line("M%s %d H%s" % (fmt(70 - 56 * f), y, fmt(70 + 56 * f)), "#FFFFFF", 4))
    b.append(ellipse(70, 12, 62, 10, "none", 9, "#FF9F1C"))
    return write("hoop_net", W, H, b)


def beach_ball():
    d = Defs()
    b = [circle(55, 55, 48, "#FFFFFF", 5, "#3A6AA0")]
    for k, c in enumerate(("#F0474F", "#FFD23F", "#4FA8F0")):
        a0 = math.radians(-90 + 120 * k)
        a1 = math.radians(-30 + 120 * k)
        b.append(path("M55 55 L%s %s A48 48 0 0 1 %s %s Z" % (
            fmt(55 + 48 * math.cos(a0)), fmt(55 + 48 * math.sin(a0)), fmt(55 + 48 * math.cos(a1)),
            fmt(55 + 48 * math.sin(a1))), c))
    b.append(circle(55, 55, 48, d.rad([(0, "#FFFFFF", 0.4), (0.6, "#FFFFFF", 0), (1, "#3A2030", 0.15)],
                                      cx=0.35, cy=0.3, r=0.8)))
    b.append(circle(55, 55, 10, "#FFFFFF", 4, "#3A6AA0"))
    b.append(circle(55, 55, 48, "none", 5, "#2A4A80"))
    b.append(ellipse(36, 30, 12, 7, "#FFFFFF", opacity=0.75, transform="rotate(-35 36 30)"))
    return write("beach_ball", 110, 110, b, d)


def beach_slide():
    W, H = 460, 360
    b = [shadow(230, 352, 220, 8)]
    # ladder on the right
    for x in (340, 410):
        b.append(line("M%d 40 V346" % x, darker("#A98BF5", 0.6), 18))
        b.append(line("M%d 40 V346" % x, "#A98BF5", 8))
    for y in range(80, 340, 50):
        b.append(line("M340 %d H410" % y, darker("#A98BF5", 0.6), 10))
    b.append(rect(320, 30, 110, 22, "#FFD23F", 8, 6, darker("#FFD23F")))
    # the chute curving down to the left
    chute = "M330 40 Q250 60 190 170 Q130 300 20 320 L20 350 Q150 340 214 196 Q270 86 340 70 Z"
    b.append(path(chute, "#FF9F1C", 8, darker("#FF9F1C", 0.6)))
    b.append(line("M322 54 Q246 76 196 180 Q140 300 24 330", "#FFFFFF", 6, opacity=0.5))
    return write("beach_slide", W, H, b)


def toy_bunny():
    W, H = 100, 130
    c, k = "#FFFFFF", "#C0A0C0"
    b = [ellipse(34, 30, 12, 30, c, 5, k), ellipse(66, 30, 12, 30, c, 5, k),
         ellipse(34, 32, 5, 20, "#FFB6C8"), ellipse(66, 32, 5, 20, "#FFB6C8"),
         ellipse(50, 100, 34, 28, c, 5, k), circle(50, 68, 28, c, 5, k)]
    b.append(circle(40, 64, 4, INK))
    b.append(circle(60, 64, 4, INK))
    b.append(ellipse(50, 74, 5, 3.5, "#FF7FA0"))
    b.append(cheek(36, 76, 5))
    b.append(cheek(64, 76, 5))
    return write("toy_bunny", W, H, b)


def gold_fish():
    W, H = 130, 90
    c, k = "#FF9F1C", darker("#FF9F1C", 0.6)
    b = [path("M26 45 L4 20 Q0 45 4 70 Z", "#FFC21A", 5, k)]
    b.append(ellipse(70, 45, 48, 32, c, 6, k))
    b.append(path("M60 16 Q76 2 92 18 Z", "#FFC21A", 5, k))
    b.append(circle(96, 38, 9, "#FFFFFF", 3, INK))
    b.append(circle(98, 38, 4.5, INK))
    b.append(smile(100, 56, 8, 3))
    b.append(line("M62 30 Q54 45 62 60", k, 4, opacity=0.6))
    return write("gold_fish", W, H, b)


def rock_pool():
    W, H = 320, 130
    b = [ellipse(160, 72, 150, 50, "#D8CFC0", 7, "#A89C8A")]
    b.append(ellipse(160, 70, 124, 36, "#7FD8F8", 6, "#2A8AC0"))
    b.append(ellipse(120, 60, 30, 6, "#FFFFFF", opacity=0.6))
    for x, y, r in ((30, 80, 22), (290, 84, 24), (80, 112, 18), (240, 112, 20)):
        b.append(blob(x, y, r, r * 0.75, "#CFC4B2", 5, seed=x, stroke="#A89C8A"))
    return write("rock_pool", W, H, b)


def rock_pool_front():
    W, H = 320, 130
    b = [path("M36 78 Q160 126 284 78 Q300 110 250 122 Q160 136 70 122 Q20 110 36 78 Z", "#D8CFC0", 6, "#A89C8A")]
    return write("rock_pool_front", W, H, b)


def worm():
    W, H = 60, 120
    c, k = "#FF8FB8", darker("#FF8FB8", 0.6)
    b = [path("M18 120 V40 Q18 12 30 12 Q42 12 42 40 V120 Z", c, 5, k)]
    for y in (60, 80, 100):
        b.append(line("M20 %d Q30 %d 40 %d" % (y, y + 6, y), k, 3))
    b.append(circle(25, 30, 4, INK))
    b.append(circle(35, 30, 4, INK))
    b.append(smile(30, 40, 5, 2.5))
    return write("worm", W, H, b)


def sand_hole():
    return write("sand_hole", 80, 30, [ellipse(40, 15, 36, 11, "#C8983A", 4, "#A87828")])


def pail(sand_on=False):
    c, k = "#4FA8F0", darker("#4FA8F0", 0.6)
    b = [shadow(80, 152, 60, 6)]
    b.append(path("M40 30 Q80 -10 120 30", "none", 6, k))
    if sand_on:
        b.append(path("M28 56 Q40 20 80 18 Q120 20 132 56 Z", "#FFD88A", 5, "#E0B468"))
    b.append(path("M24 50 H136 L122 146 H38 Z", c, 7, k))
    b.append(rect(18, 44, 124, 18, lighter(c, 0.3), 8, 6, k))
    b.append(star(80, 100, 18, "#FFD23F", 4, darker("#FFD23F")))
    return b


def sand_pail():
    return write("sand_pail", 160, 160, pail())


def sand_pail_full():
    return write("sand_pail_full", 160, 160, pail(True))


def sand_castle():
    W, H = 180, 170
    s, k = "#FFD88A", "#D9A84A"
    b = [shadow(90, 162, 84, 7)]
    b.append(rect(20, 90, 140, 72, s, 6, 6, k))
    for x in (20, 120):
        b.append(rect(x, 50, 40, 112, s, 4, 6, k))
        for t in range(3):
            b.append(rect(x + t * 14, 40, 10, 14, s, 2, 5, k))
    b.append(path("M70 162 V128 Q90 108 110 128 V162 Z", "#C8983A", 5, k))
    b.append(line("M90 50 V20", "#8A5A32", 4))
    b.append(path("M90 20 L118 28 L90 36 Z", "#F0474F", 4, darker("#F0474F")))
    return write("sand_castle", W, H, b)


def sand_spoon():
    W, H = 220, 80
    c, k = "#FF6B6B", darker("#FF6B6B", 0.6)
    b = [line("M80 40 H206", k, 20), line("M80 40 H206", "#FFD23F", 10)]
    b.append(path("M10 40 Q10 10 50 12 Q86 14 90 40 Q86 66 50 68 Q10 70 10 40 Z", c, 6, k))
    b.append(ellipse(44, 34, 18, 8, "#FFFFFF", opacity=0.45))
    return write("sand_spoon", W, H, b)


def spoon_sand():
    return write("spoon_sand", 80, 46, [blob(40, 26, 34, 18, "#FFD88A", 5, seed=4, stroke="#D9A84A"),
                                        circle(28, 20, 4, "#E8BE70"), circle(50, 28, 3, "#E8BE70")])


def sand_pile():
    W, H = 320, 120
    b = [path("M10 114 Q60 40 150 30 Q250 24 310 114 Z", "#FFD88A", 6, "#D9A84A")]
    for x, y in ((100, 70), (170, 54), (230, 84), (140, 96)):
        b.append(circle(x, y, 5, "#E8BE70"))
    return write("sand_pile", W, H, b)


def bucket_back():
    c, k = "#A98BF5", darker("#A98BF5", 0.6)
    b = [ellipse(90, 40, 74, 18, darker(c, 0.75), 6, k)]
    return write("bucket_back", 180, 180, b)


def bucket_sand():
    return write("bucket_sand", 140, 70, [path("M4 66 Q10 16 70 10 Q130 16 136 66 Z", "#FFD88A", 6, "#D9A84A"),
                                          circle(50, 36, 5, "#E8BE70"), circle(90, 30, 4, "#E8BE70")])


def bucket_front():
    c, k = "#A98BF5", darker("#A98BF5", 0.6)
    b = [shadow(90, 172, 70, 7)]
    b.append(path("M16 40 Q90 66 164 40 L146 166 Q90 180 34 166 Z", c, 7, k))
    b.append(path("M16 40 Q90 66 164 40", "none", 10, lighter(c, 0.35)))
    b.append(line("M16 40 Q90 66 164 40", lighter(c, 0.35), 10))
    b.append(circle(90, 110, 20, "#FFFFFF", 5, k))
    b.append(circle(90, 110, 9, "#FF8FB8"))
    return write("bucket_front", 180, 180, b)


def submarine():
    d = Defs()
    W, H = 380, 230
    c, k = "#FFD23F", darker("#FFD23F", 0.6)
    b = [rect(150, 40, 90, 70, c, 20, 7, k)]
    b.append(line("M210 40 V10 H240", k, 10))
    b.append(ellipse(190, 140, 170, 76, d.lin([(0, lighter(c, 0.3)), (1, c)]), 8, k))
    for x in (120, 190, 260):
        b.append(circle(x, 140, 22, "#BDEBFF", 7, k))
        b.append(circle(x - 7, 133, 6, "#FFFFFF", opacity=0.8))
    b.append(gloss(90, 92, 200, 8, 0.5))
    return write("submarine", W, H, b, d)


def submarine_fan():
    W, H = 70, 110
    c, k = "#4FA8F0", darker("#4FA8F0", 0.6)
    b = [path("M35 55 Q10 30 20 6 Q44 10 35 55 Z", c, 5, k),
         path("M35 55 Q10 80 20 104 Q44 100 35 55 Z", lighter(c, 0.3), 5, k),
         circle(35, 55, 11, "#F0474F", 5, darker("#F0474F"))]
    return write("submarine_fan", W, H, b)


def submarine_hatch():
    return write("submarine_hatch", 100, 30, [rect(4, 6, 92, 20, "#FF9F1C", 10, 6, darker("#FF9F1C", 0.6)),
                                              circle(50, 8, 6, "#F0474F", 4, darker("#F0474F"))])


def beach_balloon(name, c):
    W, H = 100, 200
    k = darker(c, 0.6)
    b = [line("M50 118 Q40 150 54 196", "#8A7A9A", 3)]
    b.append(path("M50 6 C84 6 96 40 92 64 C88 92 64 112 50 118 C36 112 12 92 8 64 C4 40 16 6 50 6 Z", c, 6, k))
    b.append(path("M44 118 L56 118 L50 128 Z", c, 4, k))
    b.append(ellipse(32, 40, 10, 18, "#FFFFFF", opacity=0.55, transform="rotate(20 32 40)"))
    return write(name, W, H, b)


def octopus():
    d = Defs()
    W, H = 240, 220
    c, k = "#A98BF5", darker("#A98BF5", 0.6)
    b = []
    for i in range(6):
        x = 40 + i * 32
        b.append(path("M%d 120 Q%d 180 %d 210 Q%d 214 %d 200 Q%d 170 %d 120 Z" % (
            x, x - 16 + (i % 2) * 30, x - 4 + (i % 2) * 16, x + 10, x + 14, x + 24, x + 30), c, 6, k))
    b.append(ellipse(120, 90, 90, 80, d.rad([(0, lighter(c, 0.4)), (1, c)], cx=0.4, cy=0.35), 7, k))
    b.append(eye(88, 90, 18))
    b.append(eye(152, 90, 18))
    b.append(cheek(70, 122, 12))
    b.append(cheek(170, 122, 12))
    b.append(smile(120, 128, 18, 5))
    for x, y in ((100, 40), (140, 34), (80, 60)):
        b.append(circle(x, y, 6, lighter(c, 0.5)))
    return write("octopus", W, H, b, d)


def sea_fish():
    W, H = 150, 100
    c, k = "#35C3C9", darker("#35C3C9", 0.6)
    b = [path("M30 50 L4 22 Q12 50 4 78 Z", lighter(c, 0.25), 5, k)]
    b.append(path("M24 50 Q60 6 118 30 Q146 44 144 54 Q128 76 80 82 Q40 80 24 50 Z", c, 6, k))
    b.append(path("M70 24 Q84 4 100 22 Z", lighter(c, 0.25), 5, k))
    b.append(path("M40 60 Q80 80 130 60", "none", 0))
    b.append(path("M34 58 Q80 82 136 58 Q120 76 80 80 Q44 78 34 58 Z", "#FFFFFF", 0, opacity=0.7))
    b.append(circle(114, 42, 8, "#FFFFFF", 3, INK))
    b.append(circle(116, 42, 4, INK))
    b.append(smile(128, 58, 7, 3))
    return write("sea_fish", W, H, b)


def splash(n):
    """A crown of water: small and low at frame 1, tall at 2, wide and falling at 3."""
    W, H = 170, 110
    rise, spread = ((30, 0.6), (70, 0.9), (50, 1.2))[n - 1]
    b = [ellipse(85, 96, 40 + 30 * spread, 10, "#FFFFFF", 5, "#7FC4E8", opacity=0.95)]
    for i in range(5):
        t = (i - 2) / 2
        x = 85 + t * 48 * spread
        top = 96 - rise * (1 - 0.35 * abs(t))
        b.append(path("M%s 96 Q%s %s %s %s Q%s %s %s 96 Z" % (
            fmt(x - 9), fmt(x - 8), fmt(top + 10), fmt(x), fmt(top), fmt(x + 8), fmt(top + 10), fmt(x + 9)),
            "#FFFFFF", 4, "#7FC4E8"))
        b.append(circle(x + t * 14 * spread, top - 12 - n * 3, 6 - abs(t) * 1.5, "#FFFFFF", 3, "#7FC4E8"))
    return write("splash_%d" % n, W, H, b)


def foam():
    W, H = 220, 70
    b = [puff([(40, 40, 22), (80, 30, 26), (120, 36, 24), (160, 30, 24), (190, 42, 18)], "#FFFFFF", 5, "#9AD4EE")]
    return write("foam", W, H, b)


def water_pail():
    W, H = 140, 140
    c, k = "#35C3C9", darker("#35C3C9", 0.6)
    b = [shadow(70, 134, 54, 6)]
    b.append(path("M30 28 Q70 -6 110 28", "none", 6, k))
    b.append(path("M18 40 H122 L110 130 H30 Z", c, 7, k))
    b.append(ellipse(70, 42, 50, 10, "#7FD8F8", 5, "#2A8AC0"))
    b.append(path("M40 74 q8 -14 16 0 q8 14 16 0 q8 -14 16 0", "none", 0))
    b.append(line("M40 84 q8 -12 16 0 q8 12 16 0 q8 -12 16 0", "#FFFFFF", 5, opacity=0.7))
    return write("water_pail", W, H, b)


def crab():
    W, H = 160, 100
    c, k = "#F0474F", darker("#F0474F", 0.6)
    b = []
    for s in (-1, 1):
        for i in range(3):
            x = 80 + s * (30 + i * 12)
            b.append(line("M%d 64 L%d 94" % (x, x + s * 14), k, 6))
        b.append(line("M%d 50 L%d 30" % (80 + s * 44, 80 + s * 62), k, 7))
        b.append(path("M%d 30 q%d -26 %d -6 q%d 2 %d 16 Z" % (80 + s * 62, s * 14, s * 22, -s * 4, -s * 22), c, 5, k))
    b.append(ellipse(80, 60, 50, 30, c, 6, k))
    for s in (-1, 1):
        b.append(line("M%d 36 V18" % (80 + s * 14), k, 5))
        b.append(circle(80 + s * 14, 16, 9, "#FFFFFF", 4, INK))
        b.append(circle(80 + s * 14, 16, 4, INK))
    b.append(smile(80, 64, 12, 4))
    return write("crab", W, H, b)


def pinwheel():
    W = 120
    cols = ["#F0474F", "#FFD23F", "#4FA8F0", "#5DCB6A"]
    b = []
    for i, c in enumerate(cols):
        a = math.radians(90 * i)
        p = lambda r, da: (60 + r * math.cos(a + math.radians(da)), 60 + r * math.sin(a + math.radians(da)))
        p1, p2 = p(56, 0), p(40, 60)
        b.append(path("M60 60 L%s %s Q%s %s %s %s Z" % (fmt(p1[0]), fmt(p1[1]), fmt(p(60, 40)[0]), fmt(p(60, 40)[1]),
                                                      fmt(p2[0]), fmt(p2[1])), c, 5, darker(c, 0.6)))
    b.append(circle(60, 60, 9, "#FFFFFF", 4, "#8A7AA8"))
    return write("pinwheel", W, W, b)


def pinwheel_stick():
    return write("pinwheel_stick", 20, 180, [line("M10 6 V176", "#8A5A32", 10), line("M10 6 V176", WOOD, 5)])


# ====================================================================== movers

def car_body(name, c):
    d = Defs()
    W, H = 300, 170
    k = darker(c, 0.6)
    b = [path("M70 60 Q86 18 140 18 H190 Q228 18 246 60 Z", "#BDEBFF", 7, k)]
    b.append(line("M160 20 V60", k, 7))
    b.append(path("M14 112 Q14 66 60 60 H250 Q290 64 290 108 V124 Q290 134 278 134 H24 Q14 134 14 124 Z",
                  d.lin([(0, lighter(c, 0.3)), (1, c)]), 8, k))
    b.append(gloss(40, 80, 200, 7, 0.5))
    b.append(rect(272, 84, 20, 16, "#FFF3A0", 6, 4, "#D0A020"))
    b.append(rect(10, 90, 14, 14, "#FF6B6B", 5, 4, darker("#FF6B6B")))
    b.append(line("M150 80 H176", k, 5))
    # drawn facing right, turned to face left: movers go left at a positive scale
    return write(name, W, H, [g(b, transform="translate(%d 0) scale(-1 1)" % W)], d)


def car_tyre():
    W = 76
    b = [circle(38, 38, 32, "#4A3040", 6, "#2A1A24"), circle(38, 38, 15, "#D8D0E0", 5, "#8A7AA8")]
    for k in range(4):
        a = math.radians(90 * k)
        b.append(circle(38 + 9 * math.cos(a), 38 + 9 * math.sin(a), 3, "#8A7AA8"))
    return write("car_tyre", W, W, b)


def exhaust_puff():
    return write("exhaust_puff", 60, 60, [puff([(22, 34, 14), (34, 24, 16), (40, 38, 13)], "#F4F0F8", 4, "#C8C0D8")])


def horn_bubble():
    W, H = 120, 90
    b = [path("M10 10 H110 V64 H50 L30 84 V64 H10 Z", "#FFFFFF", 6, "#8A7AA8")]
    b.append(path("M40 24 L62 30 V44 L40 50 Z", "#FFD23F", 4, darker("#FFD23F")))
    b.append(path("M62 28 L84 18 V56 L62 46 Z", "#FF9F1C", 4, darker("#FF9F1C")))
    return write("horn_bubble", W, H, b)


def flower_pink():
    return write("flower_pink", 70, 90, [flower(35, 26, 20, "#FF8FB8")])


def butterfly():
    W, H = 110, 90
    b = []
    for s in (-1, 1):
        b.append(ellipse(55 + s * 26, 30, 26, 24, "#FF8FB8", 5, darker("#FF8FB8", 0.6)))
        b.append(ellipse(55 + s * 20, 62, 18, 17, "#A98BF5", 5, darker("#A98BF5", 0.6)))
        b.append(circle(55 + s * 28, 28, 7, "#FFFFFF", opacity=0.7))
    b.append(ellipse(55, 48, 7, 30, INK))
    b.append(line("M52 20 Q44 4 38 6 M58 20 Q66 4 72 6", INK, 3))
    return write("butterfly", W, H, b)


def bee():
    W, H = 80, 64
    b = [ellipse(30, 16, 16, 12, "#FFFFFF", 4, "#9AD4EE", opacity=0.9),
         ellipse(48, 14, 14, 11, "#FFFFFF", 4, "#9AD4EE", opacity=0.9),
         ellipse(40, 40, 28, 20, "#FFD23F", 5, INK)]
    for x in (32, 46):
        b.append(line("M%d 22 V58" % x, INK, 6))
    b.append(circle(60, 36, 4, INK))
    b.append(path("M12 40 L2 44 L12 48 Z", INK))
    return write("bee", W, H, b)


def bee_net(name, with_bee):
    W, H = 280, 110
    b = [line("M10 55 H150", darker(WOOD, 0.6), 16), line("M10 55 H150", WOOD, 8)]
    b.append(ellipse(210, 55, 62, 46, "#FFFFFF", 6, "#8AA8C8", fill_opacity=0.5))
    for k in range(-2, 3):
        b.append(line("M%d 12 V98" % (210 + k * 22), "#8AA8C8", 3, opacity=0.7))
        b.append(line("M150 %d H270" % (55 + k * 18), "#8AA8C8", 3, opacity=0.7))
    if with_bee:
        b.append(ellipse(214, 56, 22, 15, "#FFD23F", 4, INK))
        b.append(line("M206 42 V70 M218 42 V70", INK, 5))
        b.append(circle(230, 52, 3.5, INK))
    b.append(ellipse(210, 55, 62, 46, "none", 8, "#F0474F"))
    return write(name, W, H, b)


# ====================================================================== fishing

def fishing_bg():
    d = Defs()
    W, H = 1920, 1080
    b = [rect(0, 0, W, H, d.lin([(0, "#7ACFFF"), (0.55, "#D4F3FF"), (1, "#E4F7FF")]))]
    b.append(sun(260, 130, 60, d))
    # hills and a far road
    b.append(path("M0 360 Q300 220 640 300 Q980 380 1300 260 Q1620 160 1920 300 V520 H0 Z", "#A6E67F", 6, "#5EBF45"))
    b.append(path("M0 440 Q480 360 960 420 Q1440 480 1920 400 V600 H0 Z", "#8EE06A", 6, "#5EBF45"))
    b.append(path("M0 300 Q480 250 960 290 Q1440 330 1920 270 V330 Q1440 390 960 350 Q480 310 0 360 Z",
                  "#E9D8B4", 6, "#C8A878"))
    for x, y, r in ((1500, 300, 46), (1640, 276, 38), (180, 380, 40), (700, 330, 34)):
        b.append(tree(x, y - r, r))
    # the lake
    lake = d.lin([(0, SEA1), (1, "#3FB8EA")])
    b.append(path("M560 520 Q900 470 1300 490 Q1760 510 1920 540 V1080 H760 Q600 900 620 760 Q630 620 560 520 Z",
                  lake, 8, "#2A8AC0"))
    for y in (600, 680, 780, 880):
        b.append(waves(900, 1880, y, 5, 80, "#FFFFFF", 5, 0.45))
    for x, y in ((1700, 960), (1180, 1010)):
        b.append(ellipse(x, y, 46, 16, "#5DCB6A", 5, "#3E9A3A"))
        b.append(circle(x + 10, y - 6, 8, "#FF8FB8", 3, "#D05A88"))
    # the grass bank on the left, with reeds
    b.append(path("M0 500 Q300 470 560 520 Q630 620 620 760 Q600 900 760 1080 H0 Z", "#7ED65A", 8, "#3E9A3A"))
    for x in (600, 618, 640, 700, 720):
        yb = 700 + (x - 600) * 1.1
        b.append(line("M%d %d Q%d %d %d %d" % (x, yb, x - 6, yb - 60, x + 4, yb - 100), "#3E9A3A", 7))
        b.append(ellipse(x + 4, yb - 100, 7, 18, "#B8784A", 4, "#7A4A2A"))
    rng = random.Random(3)
    for _ in range(14):
        x, y = rng.randint(40, 540), rng.randint(560, 1040)
        if not clear_of_panel(y, 14):
            continue
        b.append(flower(x, y, 10, rng.choice(["#FF6B8B", "#FFFFFF", "#FFD23F", "#A98BF5"]), stem=False))
    # the wooden jetty reaching from the bank into the lake
    b.append(rect(500, 472, 580, 44, WOOD, 8, 7, WOODK))
    for x in range(540, 1080, 56):
        b.append(line("M%d 476 V512" % x, WOODK, 4))
    for x in (620, 820, 1020, 1060):
        b.append(rect(x - 12, 512, 24, 120, "#B8784A", 6, 6, "#7A4A2A"))
    # a tent by the camp fire
    b.append(path("M120 640 L260 440 L400 640 Z", "#FF9F1C", 8, darker("#FF9F1C", 0.6)))
    b.append(path("M230 640 L260 520 L290 640 Z", darker("#FF9F1C", 0.75), 6, darker("#FF9F1C", 0.6)))
    return write("fishing_bg", W, H, b, d)


def lake_front():
    """The near water over the jumping fish."""
    d = Defs()
    W, H = 700, 140
    b = [path("M0 40 Q175 20 350 40 Q525 60 700 40 V140 H0 Z", d.lin([(0, "#5CC8F0"), (1, "#3FB8EA")]))]
    b.append(waves(10, 690, 42, 6, 70, "#FFFFFF", 5, 0.6))
    return write("lake_front", W, H, b, d)


def fishing_rod():
    W, H = 440, 60
    b = [line("M40 30 L432 30", "#8A5A32", 14), line("M40 30 L432 30", "#D9A066", 7)]
    b.append(rect(6, 16, 90, 28, "#F0474F", 12, 6, darker("#F0474F")))
    b.append(circle(110, 44, 14, "#FFD23F", 5, darker("#FFD23F")))
    b.append(line("M110 44 L122 54", darker("#FFD23F"), 5))
    for x in (200, 300, 400):
        b.append(circle(x, 24, 5, "none", 3, "#8A7AA8"))
    return write("fishing_rod", W, H, b)


def fishing_line():
    W, H = 12, 200
    b = [line("M6 2 V186", "#FFFFFF", 3), line("M6 2 V186", "#8A7AA8", 1.2)]
    b.append(path("M6 184 V194 Q6 199 1 195", "none", 3, "#8A7AA8"))
    return write("fishing_line", W, H, b)


def fishing_string():
    W, H = 180, 12
    return write("fishing_string", W, H, [line("M2 6 H178", "#FFFFFF", 3), line("M2 6 H178", "#6A5A7A", 1.4)])


def rod_stand():
    W, H = 90, 120
    return write("rod_stand", W, H, [line("M45 116 V50", "#7A4A2A", 14), line("M45 116 V50", "#B8784A", 7),
                                     line("M45 54 L18 12 M45 54 L72 12", "#7A4A2A", 12),
                                     line("M45 54 L18 12 M45 54 L72 12", "#B8784A", 6)])


def fishing_pole():
    W, H = 360, 40
    b = [line("M10 20 L352 20", "#7A5A22", 14), line("M10 20 L352 20", "#C8B060", 7)]
    for x in (90, 180, 270):
        b.append(line("M%d 12 V28" % x, "#7A5A22", 4))
    return write("fishing_pole", W, H, b)


def fish(n, c, stripe):
    W, H = 140, 80
    k = darker(c, 0.6)
    b = [path("M30 40 L4 14 Q12 40 4 66 Z", lighter(c, 0.3), 5, k)]
    b.append(ellipse(76, 40, 54, 30, c, 6, k))
    for x in (62, 82):
        b.append(line("M%d 14 Q%d 40 %d 66" % (x, x - 8, x), stripe, 6, opacity=0.8))
    b.append(circle(108, 34, 8, "#FFFFFF", 3, INK))
    b.append(circle(110, 34, 4, INK))
    b.append(smile(116, 50, 7, 3))
    return write("fish_%d" % n, W, H, b)


def trash_boot():
    W, H = 110, 110
    c, k = "#8A6A4A", darker("#8A6A4A", 0.6)
    b = [path("M30 10 H70 V60 Q100 62 104 84 V100 H20 Q16 60 30 10 Z", c, 6, k)]
    b.append(rect(16, 94, 92, 12, "#4A3040", 5, 5, "#2A1A24"))
    for y in (26, 40, 54):
        b.append(line("M40 %d H62" % y, "#FFE3A3", 4))
    b.append(path("M70 30 q16 -6 22 4", "none", 0))
    b.append(line("M84 70 q10 -16 20 -4", "#7FD8F8", 5, opacity=0.8))
    return write("trash_boot", W, H, b)


def trash_can():
    W, H = 90, 110
    c, k = "#BDC8D8", "#7A8AA0"
    b = [rect(14, 14, 62, 86, c, 10, 6, k), rect(14, 40, 62, 30, "#F0474F", 0, 5, darker("#F0474F"))]
    b.append(ellipse(45, 14, 31, 8, "#E0E8F0", 5, k))
    b.append(line("M24 30 V90", "#FFFFFF", 5, opacity=0.5))
    return write("trash_can", W, H, b)


def fish_bucket(front):
    c, k = "#5DCB6A", darker("#5DCB6A", 0.6)
    W, H = 200, 200
    if not front:
        b = [ellipse(100, 70, 80, 20, "#2A8AC0", 6, k), ellipse(100, 74, 66, 12, "#7FD8F8")]
        return write("fish_bucket", W, H, b)
    b = [shadow(100, 192, 80, 7)]
    b.append(path("M20 70 Q100 96 180 70 L162 186 Q100 200 38 186 Z", c, 7, k))
    b.append(line("M20 70 Q100 96 180 70", lighter(c, 0.35), 10))
    b.append(path("M20 70 Q100 -10 180 70", "none", 6, k))
    b.append(line("M20 70 Q100 -10 180 70", k, 6))
    for x in (70, 130):
        b.append(path("M%d 140 q10 -14 20 0 q-10 14 -20 0 Z" % x, "#FFFFFF", 3, k, opacity=0.8))
    return write("fish_bucket_front", W, H, b)


def bird(n):
    W, H = 130, 100
    c, k = "#FFFFFF", "#8AA8C8"
    wing = {1: -30, 2: 0, 3: 26}[n]
    b = [line("M40 96 V80 M70 96 V80", "#FF9F1C", 5)]
    b.append(ellipse(56, 62, 40, 24, c, 5, k))
    b.append(circle(92, 40, 18, c, 5, k))
    b.append(path("M108 38 L126 44 L108 50 Z", "#FF9F1C", 4, darker("#FF9F1C")))
    b.append(circle(96, 36, 4, INK))
    b.append(path("M50 56 Q30 %d 6 %d Q40 %d 70 62 Z" % (50 + wing, 44 + wing * 1.6, 66 + wing * 0.3), "#E0ECF8", 5, k))
    return write("bird_%d" % n, W, H, b)


def bird_post():
    return write("bird_post", 60, 220, [rect(14, 4, 32, 212, "#B8784A", 8, 6, "#7A4A2A"),
                                        line("M22 30 V200", "#FFFFFF", 4, opacity=0.3)])


def fire(n):
    W, H = 180, 200
    b = [shadow(90, 190, 80, 7)]
    for s in (-1, 1):
        b.append(line("M%d 186 L%d 150" % (90 - s * 70, 90 + s * 60), "#7A4A2A", 24))
        b.append(line("M%d 186 L%d 150" % (90 - s * 70, 90 + s * 60), "#B8784A", 14))
    sway = {1: -8, 2: 0, 3: 9}[n]
    tall = {1: 0, 2: 14, 3: 6}[n]
    b.append(path("M44 160 Q30 110 64 80 Q70 %d %d %d Q100 80 110 50 Q142 100 136 160 Z" % (
        100 - tall, 84 + sway, 30 - tall), "#FF6B3A", 6, "#D0402A"))
    b.append(path("M66 162 Q58 124 80 104 Q90 %d %d %d Q112 120 114 162 Z" % (80 - tall, 92 + sway, 70 - tall),
                  "#FFC21A", 5, "#F09A1A"))
    b.append(ellipse(90, 150, 18, 12, "#FFF3A0"))
    for s in (-1, 1):
        b.append(circle(90 + s * 50 + sway, 40 - tall + s * 6, 5, "#FFC21A", opacity=0.8))
    return write("fire_%d" % n, W, H, b)


BEACH = [beach_bg, beach_shower, shower_valve, deck_chair, umbrella, beach_swing_frame, beach_boat,
         beach_boat_front, hoop_back, hoop_net, beach_ball, beach_slide, toy_bunny, gold_fish, rock_pool,
         rock_pool_front, worm, sand_hole, sand_pail, sand_pail_full, sand_castle, sand_spoon, spoon_sand,
         sand_pile, bucket_back, bucket_sand, bucket_front, submarine, submarine_fan, submarine_hatch, octopus,
         sea_fish, foam, water_pail, crab, pinwheel, pinwheel_stick,
         lambda: [splash(n) for n in (1, 2, 3)],
         lambda: [beach_balloon(n, c) for n, c in (("balloon_blue", "#4FA8F0"), ("balloon_yellow", "#FFD23F"),
                                                   ("balloon_green", "#5DCB6A"))]]
MOVERS = [lambda: car_body("car_red", "#F0474F"), lambda: car_body("car_blue", "#4FA8F0"),
          lambda: car_body("car_yellow", "#FFC21A"), car_tyre, exhaust_puff, horn_bubble, butterfly, flower_pink, bee,
          lambda: bee_net("bee_net", False), lambda: bee_net("bee_net_bee", True)]
FISHING = [fishing_bg, lake_front, fishing_rod, fishing_line, fishing_string, rod_stand, fishing_pole, trash_boot, trash_can,
           bird_post,
           lambda: fish_bucket(False), lambda: fish_bucket(True),
           lambda: [fish(n, c, s) for n, c, s in ((1, "#FF9F1C", "#FFFFFF"), (2, "#4FA8F0", "#BDEBFF"),
                                                  (3, "#FF8FB8", "#FFFFFF"))],
           lambda: [bird(n) for n in (1, 2, 3)], lambda: [fire(n) for n in (1, 2, 3)]]

if __name__ == "__main__":
    for sub, fns in (("beach", BEACH), ("outdoor", MOVERS), ("fishing", FISHING)):
        out_to(sub)
        for f in fns:
            f()
    out_to(None)
    print("ok")
