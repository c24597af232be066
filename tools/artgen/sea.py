"""The sea places: underwater (the puffer fish, mud and a brush, a diamond in the rock, a toy train) and the
surfing beach (glitter on the sea, a trampoline, a water cannon, a surfboard). Run from tools/artgen: python3 sea.py"""
from lib import *
from shell import cloud, sun
from places import out_to, shadow, gloss, star
from outdoor import waves

INK = "#3A2838"


def seaweed(x, y, h, col):
    s = "M%d %d Q%d %d %d %d Q%d %d %d %d" % (x, y, x - 30, y - h * 0.3, x, y - h * 0.55, x + 30, y - h * 0.8, x,
                                             y - h)
    return line(s, darker(col), 26) + line(s, col, 16)


# ====================================================================== underwater

def underwater_bg():
    d = Defs()
    W, H = 1920, 1080
    b = [rect(0, 0, W, H, d.lin([(0, "#62CDF2"), (0.55, "#2E8FE0"), (1, "#2A6AB8")]))]
    for x in (200, 620, 1100, 1500):
        b.append(path("M%d 0 L%d 0 L%d 760 L%d 760 Z" % (x, x + 120, x + 40, x - 160), "#FFFFFF", opacity=0.1))
    r = random.Random(4)
    for _ in range(40):
        x, y, rr = r.randint(20, 1900), r.randint(40, 700), r.choice((6, 9, 12))
        b.append(circle(x, y, rr, "none", 3, "#FFFFFF", opacity=0.5))
    # rocks and weed at the back, then the sand floor
    for x, h, c in ((80, 360, "#5DCB6A"), (340, 260, "#7DD65B"), (1560, 320, "#5DCB6A"), (1840, 400, "#9BE15D"),
                    (1200, 220, "#7DD65B")):
        b.append(seaweed(x, 800, h, c))
    for x, y, rx, ry in ((480, 760, 160, 80), (1400, 770, 200, 90), (960, 790, 120, 50)):
        b.append(blob(x, y, rx, ry, "#8AA0C0", 7, seed=x, stroke="#5A6A8A"))
    b.append(path("M0 780 Q300 740 600 770 Q960 800 1300 760 Q1650 730 1920 770 V1080 H0 Z",
                  d.lin([(0, "#FFE3A3"), (1, "#F0C878")]), 8, "#D0A050"))
    for _ in range(60):
        b.append(circle(r.randint(20, 1900), r.randint(800, 1060), r.choice((3, 4, 5)), "#D8B070", opacity=0.7))
    for x, y, c in ((300, 900, "#FF8FB8"), (1700, 960, "#FF9F7A"), (900, 1000, "#FFD23F")):
        b.append(star(x, y, 22, c, 5, darker(c), inner=0.5))
    return write("underwater_bg", W, H, b, d)


def puffer(n):
    """n = 1 the fattest, 5 resting."""
    W = 240
    k = (5 - n) / 4.0
    rx, ry = 70 + 38 * k, 46 + 58 * k
    col, dk = "#FFD23F", "#C08A20"
    b = []
    spikes = 10 + int(8 * k)
    for i in range(spikes):
        a = 2 * math.pi * i / spikes
        bx, by = 120 + rx * math.cos(a), 120 + ry * math.sin(a)
        tx, ty = 120 + (rx + 10 + 14 * k) * math.cos(a), 120 + (ry + 10 + 14 * k) * math.sin(a)
        b.append(line("M%s %s L%s %s" % (fmt(bx), fmt(by), fmt(tx), fmt(ty)), dk, 6))
    b.append(path("M%s 120 L%s %s L%s %s Z" % (fmt(120 + rx - 8), fmt(120 + rx + 40), fmt(120 - 30), fmt(120 + rx + 40),
                                              fmt(120 + 30)), "#FF9F1C", 5, "#C06A10"))
    b.append(ellipse(120, 120, rx, ry, col, 6, dk))
    b.append(ellipse(120, 120 + ry * 0.35, rx * 0.7, ry * 0.5, "#FFF3C0"))
    for x, y in ((100, 96), (140, 110), (116, 140)):
        b.append(circle(x, y, 5, "#F0A020", opacity=0.6))
    b.append(eye(120 - rx * 0.55, 112, 12 + 4 * k))
    b.append(cheek(120 - rx * 0.55, 138, 9))
    b.append(ellipse(120 - rx + 10, 128, 7, 6 + 4 * k, "#7A2A3A", 3, INK))
    return write("puffer_%d" % n, W, W, b)


def mud_patch():
    W, H = 220, 110
    b = [blob(110, 62, 100, 42, "#8A5A32", 6, seed=3, stroke="#5A3A1E")]
    for x, y, r in ((60, 52, 14), (150, 70, 18), (110, 40, 10), (180, 46, 8)):
        b.append(circle(x, y, r, "#A8703E", opacity=0.8))
    return write("mud_patch", W, H, b)


def scrub_brush():
    W, H = 220, 120
    b = [rect(20, 20, 180, 54, "#4FA8F0", 22, 6, "#2A78C0"), gloss(44, 34, 150, 6, 0.6),
         rect(70, 4, 80, 26, "#FFD23F", 12, 5, "#C08A20")]
    for x in range(34, 190, 14):
        b.append(line("M%d 76 V110" % x, "#FF9F1C", 6))
    return write("scrub_brush", W, H, b)


def rock_big():
    W, H = 340, 220
    b = [shadow(170, 212, 150, 9), blob(170, 120, 150, 90, "#8AA0C0", 8, seed=12, stroke="#4A5A7A"),
         blob(120, 90, 50, 30, "#A8BCD8", 0, seed=5), line("M220 70 Q250 100 240 150", "#5A6A8A", 5)]
    return write("rock_big", W, H, b)


def diamond():
    W, H = 110, 100
    pts = [(20, 34), (38, 10), (72, 10), (90, 34), (55, 92)]
    b = [path(poly(pts), "#7FE0FF", 6, "#2A98C8"),
         path(poly([(20, 34), (90, 34)], False), "none", 4, "#2A98C8"),
         path(poly([(38, 10), (45, 34), (55, 92), (65, 34), (72, 10)], False), "none", 4, "#2A98C8"),
         path(poly([(38, 10), (55, 34), (72, 10)]), "#C8F4FF"),
         star(84, 14, 10, "#FFFFFF")]
    return write("diamond", W, H, b)


TRAIN = ["#F0474F", "#4FA8F0", "#5DCB6A"]
WAGONS = ["#4FA8F0", "#A98BF5", "#FF8FB8", "#FFD23F", "#FF9F1C", "#F0474F", "#5DCB6A"]


def wheels(b, xs, y):
    for x in xs:
        b.append(circle(x, y, 16, INK))
        b.append(circle(x, y, 7, "#C8D4E0"))


def train_engine(n, col):
    W, H = 220, 150
    b = [rect(14, 96, 196, 22, darker(col), 8, 5, darker(col, 0.5)),
         rect(100, 30, 100, 72, col, 12, 6, darker(col)), rect(114, 42, 72, 36, "#BDEBFF", 8, 4, darker(col)),
         rect(92, 18, 118, 18, darker(col), 6, 5, darker(col, 0.5)),
         rect(14, 56, 96, 46, col, 20, 6, darker(col)), rect(34, 22, 26, 38, INK, 6),
         path("M10 118 L0 136 H30 Z", "#FFD23F", 4, "#C08A20"), circle(14, 78, 9, "#FFF3A0", 4, "#C08A20"),
         gloss(30, 66, 90, 5, 0.5)]
    wheels(b, (50, 110, 170), 124)
    return write("train_engine_%d" % n, W, H, b)


def wagon(n, col):
    W, H = 180, 130
    b = [rect(10, 92, 160, 14, INK, 6), rect(14, 28, 152, 68, col, 14, 6, darker(col)),
         rect(28, 40, 124, 40, lighter(col, 0.5), 10, 4, darker(col)), gloss(30, 50, 110, 5, 0.6)]
    if n % 2:
        b.append(star(90, 60, 16, "#FFFFFF", 4, darker(col)))
    else:
        b.append(circle(90, 60, 14, "#FFFFFF", 4, darker(col)))
    wheels(b, (46, 134), 108)
    return write("wagon_%d" % n, W, H, b)


def train_slot():
    W, H = 180, 130
    b = [rect(14, 28, 152, 68, "#FFFFFF", 14, 5, "#FFFFFF", opacity=0.35, stroke_dasharray="14 10"),
         rect(10, 92, 160, 14, INK, 6, opacity=0.5)]
    wheels(b, (46, 134), 108)
    return write("train_slot", W, H, b)


def train_track():
    W, H = 1000, 50
    b = [rect(0, 24, 1000, 12, "#9AA8B8", 6, 4, "#4A5868")]
    for x in range(20, 1000, 50):
        b.append(rect(x, 16, 22, 30, "#B8784A", 4, 3, "#7A4A2A"))
    b.append(rect(0, 20, 1000, 8, "#C8D4E0", 4, 3, "#4A5868"))
    return write("train_track", W, H, b)


# ====================================================================== surfing

def surfing_bg():
    d = Defs()
    W, H = 1920, 1080
    b = [rect(0, 0, W, H, d.lin([(0, "#5EC4FF"), (0.5, "#BDEBFF"), (1, "#E4F7FF")])), sun(1700, 130, 70, d)]
    for x, y, s in ((300, 120, 60), (900, 90, 50), (1300, 150, 44)):
        b.append(cloud(x, y, s))
    sea = d.lin([(0, "#7FD8F8"), (1, "#2FA6DE")])
    b.append(path("M0 320 H1920 V700 H0 Z", sea, 0))
    b.append(line("M0 322 H1920", "#2A8AC0", 8))
    # a big curling wave on the right
    b.append(path("M1100 700 Q1300 690 1420 600 Q1520 440 1660 420 Q1820 410 1880 500 Q1900 560 1840 580 Q1830 520 "
                  "1760 516 Q1660 514 1640 600 Q1630 660 1720 680 L1920 680 V720 H1100 Z",
                  d.lin([(0, "#2EA8E8"), (1, "#5CD0F5")], 0, 0, 1, 0), 8, "#1E78B8"))
    b.append(line("M1430 590 Q1520 450 1660 428 Q1800 416 1870 496", "#FFFFFF", 16, opacity=0.9))
    for y, amp in ((380, 6), (450, 7), (530, 8), (610, 9)):
        b.append(waves(20, 1200 if y > 520 else 1900, y, amp, 80, "#FFFFFF", 5, 0.45))
    sand = d.lin([(0, "#FFE9B8"), (1, "#FFD88A")])
    b.append(path("M0 680 Q480 640 960 680 Q1440 710 1920 670 V1080 H0 Z", sand, 8, "#E0B468"))
    b.append(line("M0 682 Q480 642 960 682 Q1440 712 1920 672", "#FFFFFF", 14, opacity=0.85))
    r = random.Random(8)
    for _ in range(50):
        b.append(circle(r.randint(20, 1900), r.randint(720, 1060), r.choice((3, 4, 5)), "#E8BE70", opacity=0.6))
    # surfboards stuck in the sand
    for x, c, a in ((120, "#FF8FB8", -8), (210, "#FFD23F", 6)):
        b.append(g([ellipse(0, 0, 30, 120, c, 6, darker(c)), line("M0 -100 V100", "#FFFFFF", 6, opacity=0.7)],
                   transform="translate(%d 640) rotate(%d)" % (x, a)))
    return write("surfing_bg", W, H, b, d)


def sea_glitter():
    W, H = 1920, 360
    r = random.Random(31)
    b = []
    for _ in range(34):
        x, y, s = r.randint(40, 1880), r.randint(30, 300), r.choice((10, 14, 18))
        b.append(star(x, y, s, "#FFFFFF", 0, inner=0.3, n=4, rot=0, opacity=0.85))
    return write("sea_glitter", W, H, b)


def trampoline(jump):
    W, H = 280, 150
    sag = 26 if jump else 0
    b = [shadow(140, 144, 120, 7)]
    for x in (40, 240):
        b.append(line("M%d 60 L%d 140" % (x, x + (-14 if x < 100 else 14)), "#4A5868", 10))
    b.append(path("M22 56 Q140 %d 258 56" % (76 + sag), "none", 14, INK))
    b.append(ellipse(140, 56, 124, 22, "none", 12, "#F0474F"))
    for i in range(9):
        x = 30 + i * 27
        b.append(line("M%d 50 V62" % x, "#FFD23F", 6))
    if jump:
        for s in (-1, 1):
            b.append(line("M%d 20 l%d -14 M%d 34 l%d -4" % (140 + s * 90, s * 12, 140 + s * 110, s * 16), "#FFFFFF", 5))
    return write("trampoline_jump" if jump else "trampoline", W, H, b)


def water_cannon():
    W, H = 240, 120
    col = "#35C3C9"
    b = [rect(20, 30, 170, 46, col, 22, 6, darker(col)), rect(186, 42, 44, 22, "#FFD23F", 8, 5, "#C08A20"),
         path("M60 74 L50 116 H90 L100 74 Z", col, 6, darker(col)), gloss(40, 42, 160, 6, 0.6),
         circle(140, 53, 9, "#FFFFFF", 4, darker(col))]
    return write("water_cannon", W, H, b)


def water_cannon_pump():
    """The cannon's red pump, pressed while the cannon sprays."""
    W, H = 70, 40
    return write("water_cannon_pump", W, H, [rect(5, 4, 60, 30, "#F0474F", 12, 5, "#A83030"), gloss(16, 10, 38, 5, 0.6)])


def water_jet():
    W, H = 60, 60
    return write("water_jet", W, H, [circle(30, 30, 20, "#BDEBFF", 4, "#4FA8F0"), circle(24, 24, 6, "#FFFFFF")])


def surfboard():
    W, H = 360, 90
    b = [ellipse(180, 44, 170, 32, "#FFD23F", 7, "#C08A20"), line("M30 44 H330", "#F0474F", 8),
         path("M250 70 L268 88 L286 68 Z", "#F0474F", 4, "#A83030")]
    return write("surfboard", W, H, b)


def surf_ball():
    W = 110
    b = [circle(55, 55, 48, "#FFFFFF", 6, "#7A8898")]
    for i, c in enumerate(("#F0474F", "#FFD23F", "#4FA8F0")):
        a0, a1 = i * 2.094, i * 2.094 + 1.047
        b.append(path("M55 55 L%s %s A48 48 0 0 1 %s %s Z" % (fmt(55 + 48 * math.cos(a0)), fmt(55 + 48 * math.sin(a0)),
                                                             fmt(55 + 48 * math.cos(a1)), fmt(55 + 48 * math.sin(a1))), c))
    b.append(circle(55, 55, 48, "none", 6, "#7A8898"))
    b.append(gloss(30, 28, 56, 6, 0.7))
    return write("surf_ball", W, W, b)


# ====================================================================== things about the sea that answer a tap

def clam(opened):
    """A clam on the sea floor; open, it shows its pearl."""
    W, H = 180, 150
    col, dk = "#FF9FC8", "#C0507F"
    b = [shadow(90, 142, 76, 7)]
    b.append(path("M14 110 Q90 150 166 110 Q150 136 90 138 Q30 136 14 110 Z", col, 6, dk))
    if opened:
        b.append(path("M18 104 Q20 20 90 16 Q160 20 162 104 Q90 84 18 104 Z", col, 6, dk))
        for x in (50, 90, 130):
            b.append(line("M90 92 L%d 30" % x, dk, 4, opacity=0.5))
        b.append(ellipse(90, 112, 62, 16, "#FFE3F0"))
        b.append(circle(90, 108, 18, "#FFFFFF", 5, "#B8C8E8"))
        b.append(circle(84, 102, 5, "#FFFFFF"))
    else:
        b.append(path("M14 110 Q90 40 166 110 Q90 124 14 110 Z", col, 6, dk))
        for x in (50, 90, 130):
            b.append(line("M90 112 L%d 70" % x, dk, 4, opacity=0.5))
        b.append(eye(70, 96, 6))
        b.append(eye(110, 96, 6))
    return write("clam_open" if opened else "clam_closed", W, H, b)


def chest(opened):
    W, H = 220, 190
    wood, wk, gold = "#C8803A", "#7A4A20", "#FFD23F"
    b = [shadow(110, 182, 96, 8)]
    b.append(rect(20, 90, 180, 86, wood, 14, 6, wk))
    b.append(line("M20 120 H200", wk, 5))
    if opened:
        b.append(path("M24 92 L40 20 H180 L196 92 Z", "#A86A2E", 6, wk))
        for x, y, c in ((70, 84, gold), (104, 78, "#FF8FB8"), (140, 84, gold), (88, 92, "#4FA8F0"), (124, 92, gold)):
            b.append(circle(x, y, 16, c, 5, darker(c)))
        b.append(star(150, 52, 16, "#FFFFFF", 0, inner=0.35, n=4, rot=0))
    else:
        b.append(path("M20 92 Q20 34 110 34 Q200 34 200 92 Z", "#A86A2E", 6, wk))
        b.append(line("M20 92 H200", wk, 6))
    b.append(rect(96, 98, 28, 32, gold, 6, 5, "#C08A20"))
    b.append(line("M40 92 V176 M180 92 V176", gold, 8))
    return write("chest_open" if opened else "chest_closed", W, H, b)


def starfish():
    W = 140
    c = "#FF9F1C"
    b = [star(70, 74, 62, c, 7, darker(c), inner=0.45), eye(58, 68, 6), eye(82, 68, 6), smile(70, 84, 16, 4)]
    for x, y in ((70, 30), (112, 62), (28, 62), (44, 108), (96, 108)):
        b.append(circle(x, y, 4, "#FFE3A3"))
    return write("starfish", W, W, b)


def coral():
    W, H = 200, 220
    c = "#FF6F91"
    s = "M100 214 V120 M100 150 Q60 130 50 70 M100 130 Q150 110 156 46 M56 100 Q30 90 26 50 M150 90 Q176 80 180 40 M100 120 V30"
    b = [line(s, darker(c), 34), line(s, c, 22)]
    for x, y in ((50, 70), (156, 46), (26, 50), (180, 40), (100, 30)):
        b.append(circle(x, y, 14, lighter(c)))
    return write("coral", W, H, b)


def seagull():
    W, H = 180, 110
    b = [path("M90 56 Q50 10 8 30 Q50 36 76 66 Z", "#FFFFFF", 6, "#8A98A8"),
         path("M90 56 Q130 10 172 30 Q130 36 104 66 Z", "#FFFFFF", 6, "#8A98A8"),
         ellipse(90, 66, 34, 24, "#FFFFFF", 6, "#8A98A8"), circle(116, 52, 18, "#FFFFFF", 6, "#8A98A8"),
         path("M130 50 L156 56 L130 62 Z", "#FFD23F", 4, "#C08A20"), eye(118, 48, 5),
         line("M80 88 L74 104 M98 88 L104 104", "#FF9F1C", 5)]
    return write("seagull", W, H, b)


def lighthouse():
    W, H = 150, 380
    b = [path("M40 370 L58 110 H92 L110 370 Z", "#FFFFFF", 7, "#8A98A8")]
    for y0, y1 in ((150, 200), (250, 300)):
        k0, k1 = (y0 - 110) / 260.0, (y1 - 110) / 260.0
        b.append(path(poly([(58 - 18 * k0, y0), (92 + 18 * k0, y0), (92 + 18 * k1, y1), (58 - 18 * k1, y1)]), "#F0474F"))
    b.append(path("M40 370 L58 110 H92 L110 370 Z", "none", 7, "#8A98A8"))
    b.append(rect(50, 60, 50, 50, "#FFF3A0", 8, 6, "#4A5868"))
    b.append(rect(40, 104, 70, 12, "#4A5868", 4))
    b.append(path("M44 62 L75 20 L106 62 Z", "#F0474F", 6, "#A83030"))
    b.append(rect(66, 320, 18, 30, "#4A5868", 6))
    return write("lighthouse", W, H, b)


def lighthouse_beam():
    """The beam, pointing right from its left end."""
    d = Defs()
    W, H = 520, 140
    b = [path("M0 70 L520 0 V140 Z", d.lin([(0, "#FFF6B0", 0.85), (1, "#FFF6B0", 0)], x2=1, y2=0))]
    return write("lighthouse_beam", W, H, b, d)


def conch():
    W, H = 130, 110
    c = "#FFD6A8"
    b = [shadow(65, 104, 54, 6), path("M14 70 Q20 14 76 16 Q124 24 118 64 Q110 100 60 100 Q20 98 14 70 Z", c, 6, "#C0844A")]
    b.append(path("M76 30 Q104 40 98 64 Q90 84 62 82 Q40 78 44 58 Q50 42 70 48", "none", 5, "#C0844A"))
    b.append(circle(68, 60, 7, "#FF9FC8"))
    return write("conch", W, H, b)


UNDER = [underwater_bg, mud_patch, scrub_brush, rock_big, diamond, train_slot, train_track,
         lambda: [puffer(n) for n in range(1, 6)],
         lambda: [train_engine(i + 1, c) for i, c in enumerate(TRAIN)],
         lambda: [wagon(i + 1, c) for i, c in enumerate(WAGONS)],
         starfish, coral, lambda: [clam(o) for o in (False, True)], lambda: [chest(o) for o in (False, True)]]
SURF = [surfing_bg, sea_glitter, water_cannon, water_cannon_pump, water_jet, surfboard, surf_ball,
        lambda: [trampoline(j) for j in (False, True)], seagull, lighthouse, lighthouse_beam, conch]

if __name__ == "__main__":
    for sub, fns in (("sea", UNDER + SURF),):
        out_to(sub)
        for f in fns:
            f()
    out_to(None)
    print("ok")
