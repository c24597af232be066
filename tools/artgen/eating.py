"""Sprites of the eating place: the room, worms in an apple, the cracker, the radio, the stove with its food,
the fridge, the bitten pizza, leftovers and the bin. Run `python3 tools/artgen/eating.py`."""
from lib import *
import lib

INK = "#3A2838"
SHADOW = "#3A2030"


def save(name, w, h, body, d=None):
    lib.OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "sprites", "eating")
    write(name, w, h, body, d)


def eye_pair(cx, cy, gap, s):
    return eye(cx - gap, cy, s) + eye(cx + gap, cy, s)


def room():
    d = Defs()
    W, H = 1920, 1080
    FLOOR = 700
    b = [rect(0, 0, W, FLOOR, d.lin([(0, "#FFF1D6"), (1, "#FFE6C2")]))]
    for x in range(0, W, 80):
        b.append(rect(x, 0, 40, FLOOR, "#FFE3B8", opacity=0.6))
    b.append(rect(0, 520, W, FLOOR - 520, "#FFD1A6"))
    for x in range(20, W, 64):
        b.append(rect(x, 520, 56, FLOOR - 520, "none", 10, 4, "#F5B98A"))
    b.append(rect(-10, 508, W + 20, 22, "#FFFFFF", 10, 6, "#E8B890"))
    b.append(rect(0, FLOOR, W, H - FLOOR, d.lin([(0, "#C98A5A"), (1, "#B47448")])))
    for y in range(FLOOR + 40, H, 70):
        for k, x in enumerate(range(((y // 70) % 2) * 70, W, 140)):
            b.append(rect(x, y, 70, 35, "#D69A68" if k % 2 else "#C08050", opacity=0.5))
    b.append(rect(-10, FLOOR - 12, W + 20, 24, "#FFFFFF", 8, 6, "#E8B890"))
    # window with a garden and gingham curtains
    wx, wy, ww, wh = 820, 80, 420, 300
    b.append(rect(wx - 16, wy - 16, ww + 32, wh + 32, "#FFFFFF", 30, 8, "#E8B890"))
    b.append(rect(wx, wy, ww, wh, d.lin([(0, "#7FD0FF"), (1, "#D8F4FF")]), 20))
    b.append(ellipse(wx + 210, wy + 300, 260, 90, "#7DD65B"))
    b.append(tree(wx + 100, wy + 180, 50))
    b.append(circle(wx + 330, wy + 70, 34, "#FFD23F", 6, "#F0B830"))
    b.append(line("M%d %d V%d M%d %d H%d" % (wx + ww / 2, wy, wy + wh, wx, wy + wh / 2, wx + ww), "#FFFFFF", 12))
    b.append(rect(wx - 40, wy + wh + 8, ww + 80, 24, "#FFFFFF", 12, 6, "#E8B890"))
    for side in (-1, 1):
        x0 = wx + ww / 2 + side * (ww / 2 + 20)
        b.append(path("M%d 50 L%d 50 Q%d 250 %d 400 L%d 400 Q%d 250 %d 50 Z" % (
            x0 - 60, x0 + 60, x0 + 20 * side, x0 + 50 * side, x0 - 30 * side, x0 - 50 * side, x0 - 60),
            "#FF8A8A", 6, "#D85A6A"))
        for y in range(80, 390, 44):
            b.append(line("M%d %d H%d" % (x0 - 45, y, x0 + 45), "#FFFFFF", 8, opacity=0.5))
    b.append(line("M760 50 H1300", "#B8784A", 12))
    # shelf with jars on the left wall
    b.append(rect(120, 300, 420, 24, "#D9A066", 10, 6, "#A8703E"))
    for i, c in enumerate(("#FF9F1C", "#5DCB6A", "#FF6B6B", "#A98BF5")):
        x = 150 + i * 100
        b.append(rect(x, 220, 70, 80, lighter(c, 0.5), 14, 6, darker(c)) + rect(x - 4, 206, 78, 22, c, 8, 5, darker(c)))
    b.append(rect(0, H - 230, W, 230, "#8A5030", opacity=0.12))
    save("eating_bg", W, H, b, d)


def table():
    d = Defs()
    b = [rect(20, 40, 760, 60, d.lin([(0, "#FFFFFF"), (1, "#FFE8EC")]), 20, 8, "#E08AA0")]
    for x in range(40, 760, 60):
        b.append(rect(x, 44, 30, 52, "#FF9FB4", opacity=0.45))
    b.append(path("M40 96 Q80 150 120 96 Q160 150 200 96 Q240 150 280 96 Q320 150 360 96 Q400 150 440 96 Q480 150 520 96 Q560 150 600 96 Q640 150 680 96 Q720 150 760 96 Z", "#FFFFFF", 6, "#E08AA0"))
    for x in (110, 690):
        b.append(rect(x - 22, 130, 44, 210, "#D9A066", 12, 6, "#A8703E"))
    save("eating_table", 800, 350, b, d)


def plate():
    b = [ellipse(200, 110, 196, 64, "#3A2030", opacity=0.15),
         ellipse(200, 96, 190, 62, "#FFFFFF", 7, "#B8C8E0"), ellipse(200, 92, 130, 40, "#EEF4FF", 4, "#C8D6EC")]
    save("eating_plate", 400, 180, b)


def pizza():
    d = Defs()
    cx, cy, r = 200, 200, 180
    b = [circle(cx, cy, r, "#E8A04A", 10, "#B06A2A"), circle(cx, cy, r - 26, "#FFD36A", 0),
         circle(cx, cy, r - 30, d.rad([(0, "#FF7A4A"), (1, "#E84A30")]))]
    rng = random.Random(4)
    for i in range(40):
        a, rr = rng.uniform(0, 6.28), rng.uniform(0, r - 50)
        b.append(blob(cx + rr * math.cos(a), cy + rr * math.sin(a), 16, 12, "#FFE9A0", seed=i, opacity=0.9))
    for i in range(9):
        a, rr = i * 0.7 + 0.3, 40 + (i % 3) * 40
        x, y = cx + rr * math.cos(a), cy + rr * math.sin(a)
        b.append(circle(x, y, 18, "#C0302A", 4, "#8A1A1A") + circle(x - 5, y - 5, 5, "#FF8A7A"))
    for i in range(6):
        a = i * 1.05
        b.append(ellipse(cx + 90 * math.cos(a + 0.4), cy + 90 * math.sin(a + 0.4), 12, 7, "#4CAF50"))
    for i in range(4):
        a = math.pi * i / 4
        b.append(line("M%s %s L%s %s" % (fmt(cx - (r - 8) * math.cos(a)), fmt(cy - (r - 8) * math.sin(a)),
                                         fmt(cx + (r - 8) * math.cos(a)), fmt(cy + (r - 8) * math.sin(a))),
                      "#B06A2A", 3, opacity=0.4))
    save("eating_pizza", 400, 400, b, d)


def crumb():
    save("eating_crumb", 24, 24, [circle(12, 12, 9, "#E8A04A", 3, "#B06A2A")])


def apple_and_worm():
    d = Defs()
    b = [ellipse(200, 330, 150, 16, SHADOW, opacity=0.15),
         path("M200 70 C290 20 390 90 370 200 C355 300 280 340 200 320 C120 340 45 300 30 200 C10 90 110 20 200 70 Z",
              d.rad([(0, "#FF8A7A"), (0.7, "#F0474F"), (1, "#C02A3A")], cx=0.4, cy=0.35), 8, "#A01A2A"),
         path("M200 72 Q196 30 214 10", "none", 10, "#8A5030"),
         path("M214 30 Q260 0 290 30 Q250 54 214 30 Z", "#5DCB6A", 5, "#3A9A4A"),
         line("M110 120 Q95 160 105 200", "#FFFFFF", 10, opacity=0.5)]
    for x, y in ((120, 230), (200, 170), (285, 235)):
        b.append(ellipse(x, y, 26, 16, "#6A1A22", 4, "#4A0A12"))
    save("eating_apple", 400, 350, b, d)
    w = [path("M30 120 L30 60 Q30 18 60 18 Q90 18 90 60 L90 120 Z", "#A8E06A", 6, "#5A9A2A")]
    for y in (48, 72, 96):
        w.append(line("M34 %d Q60 %d 86 %d" % (y, y + 8, y), "#7AB84A", 4))
    w += [eye(48, 40, 7), eye(72, 40, 7), smile(60, 56, 14, 4), cheek(38, 54, 6), cheek(82, 54, 6)]
    save("eating_worm", 120, 120, w)


def cracker():
    d = Defs()
    b = [rect(14, 14, 232, 172, d.lin([(0, "#FFD98A"), (1, "#E8B058")]), 26, 8, "#B07A30")]
    for x in range(60, 230, 50):
        for y in range(50, 180, 46):
            b.append(circle(x, y, 6, "#B07A30", opacity=0.6))
    save("eating_cracker", 260, 200, b, d)
    save("eating_cracker_face1", 260, 200, [eye(95, 90, 12), eye(165, 90, 12), open_smile(130, 125, 50),
                                            cheek(70, 120, 12), cheek(190, 120, 12)])
    save("eating_cracker_face2", 260, 200, [
        line("M80 90 Q95 76 110 90 M150 90 Q165 76 180 90", INK, 7),
        ellipse(130, 135, 22, 26, "#7A2A3A") + ellipse(130, 148, 14, 10, "#FF8FB8"), cheek(70, 120, 12), cheek(190, 120, 12)])


def radio():
    d = Defs()
    b = [line("M230 70 L300 10", "#8A8A9A", 8), circle(300, 10, 8, "#FF6B6B"),
         rect(20, 70, 320, 190, d.lin([(0, "#7FD0C8"), (1, "#35A8A0")]), 36, 8, "#2A7A74"),
         circle(110, 165, 64, "#2A5A58", 6, "#1A3A38")]
    for r in (44, 26, 10):
        b.append(circle(110, 165, r, "none", 5, "#5AA8A0"))
    b.append(rect(200, 110, 110, 50, "#FFF6E0", 10, 5, "#2A7A74"))
    b.append(line("M220 120 V150 M245 120 V150 M270 120 V150 M295 120 V150", "#C8B89A", 3))
    b.append(line("M258 114 V156", "#F0474F", 5))
    for x in (225, 285):
        b.append(circle(x, 205, 20, "#FFD23F", 5, "#C89A20"))
    save("eating_radio", 360, 280, b, d)
    for i, c in enumerate(("#FF6B6B", "#4FA8F0", "#FFD23F", "#A98BF5"), start=1):
        n = [ellipse(26, 70, 20, 15, c, 5, darker(c), transform="rotate(-20 26 70)"),
             line("M44 66 V12" + (" L70 24" if i % 2 else ""), darker(c), 7)]
        save("eating_note_%d" % i, 80, 90, n)


def stove():
    d = Defs()
    b = [rect(10, 30, 620, 230, d.lin([(0, "#F4F4FA"), (1, "#D6D6E4")]), 24, 8, "#9A9AB4"),
         rect(0, 10, 640, 40, "#B8B8CC", 14, 6, "#8A8AA4")]
    for x in (160, 480):
        b.append(ellipse(x, 30, 110, 18, "#4A4A5A", 5, "#2A2A3A"))
    for x in (90, 230, 410, 550):
        b.append(circle(x, 150, 24, "#FF9F1C", 5, darker("#FF9F1C")) + line("M%d 130 V150" % x, "#FFFFFF", 5))
    b.append(rect(160, 190, 320, 50, "#2A2A3A", 10) + rect(175, 200, 290, 30, "#FF9F1C", 6, opacity=0.3))
    save("eating_stove", 640, 270, b, d)
    for k, (c1, c2) in enumerate((("#FFD23F", "#FF6B1C"), ("#FFE88A", "#FF9F1C"))):
        f = []
        for i, x in enumerate((40, 80, 120, 160, 200)):
            h = 70 + ((i + k) % 3) * 18
            f.append(path("M%d 110 Q%d %d %d %d Q%d %d %d 110 Z" % (x - 22, x - 24, 110 - h * 0.6, x + (4 if k else -4),
                                                                     110 - h, x + 24, 110 - h * 0.6, x + 22),
                          d.lin([(0, c1), (1, c2)], 0, 1, 0, 0), 4, "#E04A1A"))
        save("eating_flame_%s" % "ab"[k], 240, 120, f, d)
    p = [ellipse(130, 46, 120, 28, "#5A5A6A", 8, "#2A2A3A"), ellipse(130, 42, 100, 18, "#3A3A4A"),
         rect(240, 34, 110, 18, "#B8784A", 9, 5, "#7A4A2A")]
    save("eating_pan", 360, 90, p)


def foods():
    d = Defs()
    for name, c, k in (("raw", "#FFA0A8", "#D86A78"), ("cooked", "#B8582A", "#7A3414")):
        s = [path("M30 60 Q20 30 60 28 L210 28 Q250 30 240 60 Q250 92 210 92 L60 92 Q20 90 30 60 Z", c, 7, k)]
        if name == "cooked":
            for x in (80, 130, 180):
                s.append(line("M%d 40 L%d 80" % (x, x + 14), "#5A2008", 6))
        s.append(line("M60 44 H200", "#FFFFFF", 7, opacity=0.4))
        save("eating_sausage_%s" % name, 270, 120, s)
    for name, white, yolk in (("raw", "#FFFFFFB0", "#FFB81A"), ("cooked", "#FFFFFF", "#FFC21A")):
        e = [blob(110, 70, 96, 56, white, 7, seed=3, stroke="#D8C8B0"), circle(110, 66, 30, yolk, 5, "#E08A1A")]
        if name == "cooked":
            e.append(blob(110, 70, 96, 56, "none", 4, seed=3, stroke="#C8A070"))
            e.append(circle(100, 56, 8, "#FFFFFF", opacity=0.7))
        save("eating_egg_%s" % name, 220, 140, e)


def fridge():
    d = Defs()
    b = [rect(10, 10, 380, 660, d.lin([(0, "#FFFFFF"), (1, "#E4F2FF")], 0, 0, 1, 0), 40, 8, "#8AB0D8"),
         rect(34, 34, 332, 612, "#DDEFFF", 26, 5, "#A8C8E8")]
    for y in (220, 400, 560):
        b.append(rect(40, y, 320, 14, "#FFFFFF", 6, 4, "#A8C8E8"))
    save("eating_fridge", 400, 680, b, d)
    save("eating_fridge_door_closed", 400, 680, [
        rect(10, 10, 380, 660, d.lin([(0, "#BDE8FF"), (1, "#7FC4F0")], 0, 0, 1, 0), 40, 8, "#4A8AC0"),
        line("M10 250 H390", "#4A8AC0", 6), rect(320, 110, 24, 100, "#FFFFFF", 12, 5, "#4A8AC0"),
        rect(320, 300, 24, 160, "#FFFFFF", 12, 5, "#4A8AC0"), circle(120, 140, 26, "#FFD23F", 5, "#C89A20"),
        circle(200, 380, 22, "#FF6B6B", 5, "#C03A4A")], d)
    save("eating_fridge_door_open", 120, 680, [
        path("M10 10 L110 40 L110 640 L10 670 Z", "#9ED6FA", 8, "#4A8AC0"),
        rect(30, 200, 60, 12, "#FFFFFF", 5, 3, "#4A8AC0"), rect(30, 420, 60, 12, "#FFFFFF", 5, 3, "#4A8AC0")])
    save("eating_cheese", 160, 120, [
        path("M10 100 L150 100 L150 50 L40 14 Z", "#FFD23F", 7, "#C89A20"),
        circle(60, 70, 10, "#E8B820"), circle(110, 80, 12, "#E8B820"), circle(120, 56, 7, "#E8B820")])
    save("eating_banana", 180, 110, [
        path("M14 30 Q40 100 150 80 Q170 74 166 60 Q80 80 40 20 Z", "#FFE066", 7, "#C8A020"),
        circle(18, 26, 8, "#6A4A2A")])
    save("eating_fish", 200, 110, [
        path("M20 55 Q70 5 140 55 Q70 105 20 55 Z", "#FFB070", 7, "#D07030"),
        path("M136 55 L190 20 L180 55 L190 90 Z", "#FFB070", 7, "#D07030"), eye(60, 48, 9)])


def leftovers():
    save("eating_apple_core", 110, 160, [
        path("M30 20 Q55 40 80 20 Q70 60 62 80 Q70 110 82 140 Q55 125 30 140 Q42 110 48 80 Q40 60 30 20 Z",
             "#FFF6C8", 6, "#C8A060"),
        path("M24 22 Q55 0 86 22 Q55 38 24 22 Z", "#F0474F", 5, "#A01A2A"),
        path("M24 138 Q55 118 86 138 Q55 160 24 138 Z", "#F0474F", 5, "#A01A2A"),
        line("M55 4 V-10", "#8A5030", 6), ellipse(50, 70, 4, 7, "#3A2020"), ellipse(62, 92, 4, 7, "#3A2020")])
    save("eating_banana_peel", 180, 160, [
        path("M90 50 Q60 80 20 140 Q60 120 80 80 Q80 120 70 150 Q100 120 100 80 Q120 120 160 140 Q120 80 90 50 Z",
             "#FFE066", 6, "#C8A020"), rect(80, 20, 20, 36, "#8A6A2A", 6)])
    save("eating_fish_bone", 200, 100, [
        line("M30 50 H160", "#E8E8F0", 10),
        line("M60 25 V75 M90 20 V80 M120 25 V75", "#E8E8F0", 8),
        path("M160 50 L195 22 L190 50 L195 78 Z", "#E8E8F0", 5, "#A8A8B8"),
        circle(30, 50, 22, "#E8E8F0", 5, "#A8A8B8"), circle(26, 44, 5, INK)])
    save("eating_fries", 150, 200, [
        *[rect(30 + i * 18, 20 + (i % 3) * 10, 16, 110, "#FFD23F", 4, 3, "#D0A020") for i in range(5)],
        path("M20 80 L130 80 L115 190 L35 190 Z", "#F0474F", 7, "#A01A2A"), star(75, 135, 20, "#FFFFFF")])
    save("eating_fries_empty", 150, 200, [
        path("M20 80 L130 80 L115 190 L35 190 Z", "#F0474F", 7, "#A01A2A"), star(75, 135, 20, "#FFFFFF"),
        rect(60, 66, 14, 30, "#FFD23F", 4, 3, "#D0A020", transform="rotate(30 67 80)")])


def star(cx, cy, r, fill):
    pts = []
    for i in range(10):
        a = -math.pi / 2 + math.pi * i / 5
        rr = r if i % 2 == 0 else r * 0.5
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return path(poly(pts), fill)


def bin_():
    d = Defs()
    save("eating_bin", 260, 320, [
        ellipse(130, 310, 110, 10, SHADOW, opacity=0.15),
        path("M30 60 L230 60 L210 300 L50 300 Z", d.lin([(0, "#7AD07A"), (1, "#3AA04A")], 0, 0, 1, 0), 8, "#2A7A3A"),
        ellipse(130, 60, 104, 22, "#2A5A32", 6, "#2A7A3A")], d)
    # the front rim, drawn over what falls in
    save("eating_bin_front", 260, 320, [
        path("M36 70 L224 70 L210 300 L50 300 Z", d.lin([(0, "#8ADA8A"), (1, "#4AB05A")], 0, 0, 1, 0), 8, "#2A7A3A"),
        path("M26 62 Q130 100 234 62", "none", 10, "#2A7A3A"),
        line("M90 110 V270 M130 110 V270 M170 110 V270", "#2A7A3A", 6, opacity=0.35),
        circle(130, 190, 44, "#FFFFFF", 6, "#2A7A3A")], d)
    save("eating_needle", 80, 80, [path("M36 40 L40 6 L44 40 Z", "#F0474F", 3, "#A01A2A"), circle(40, 40, 8, INK)])


for f in (room, table, plate, pizza, crumb, apple_and_worm, cracker, radio, stove, foods, fridge, leftovers, bin_):
    f()
print("ok")


def baking():
    d = Defs()
    save("eating_board", 420, 200, [rect(10, 20, 400, 170, "#E0B07A", 30, 8, "#A8703E"),
                                    rect(30, 40, 360, 130, "#EBC08A", 22)], d)
    save("eating_dough", 200, 120, [ellipse(100, 60, 92, 52, "#FFF1D6", 7, "#E0C090"),
                                    ellipse(80, 46, 30, 12, "#FFFFFF", opacity=0.6)])
    save("eating_rolling_pin", 320, 70, [rect(60, 14, 200, 42, "#E0A868", 20, 7, "#A8703E"),
                                         rect(6, 24, 64, 22, "#C88A4E", 11, 6, "#8A5030"),
                                         rect(250, 24, 64, 22, "#C88A4E", 11, 6, "#8A5030")])
    save("eating_cutter", 130, 130, [path("M65 10 L80 48 L120 50 L88 74 L100 116 L65 92 L30 116 L42 74 L10 50 L50 48 Z",
                                          "none", 9, "#9AA8C0"), circle(65, 64, 14, "#F0474F", 5, "#A01A2A")])
    save("eating_cookie", 130, 130, [path("M65 10 L80 48 L120 50 L88 74 L100 116 L65 92 L30 116 L42 74 L10 50 L50 48 Z",
                                          "#F0B860", 6, "#B07A30"), circle(55, 55, 5, "#8A5030"), circle(76, 70, 5, "#8A5030")])
    save("eating_arrow", 90, 90, [path("M45 80 L15 40 L32 40 L32 10 L58 10 L58 40 L75 40 Z", "#FFD23F", 6, "#C89A20")])
    save("eating_broom", 120, 320, [line("M60 10 V200", "#B8784A", 12),
                                    path("M20 200 L100 200 L116 310 L4 310 Z", "#FFD23F", 6, "#C89A20"),
                                    line("M30 230 L22 300 M60 230 V305 M90 230 L98 300", "#C89A20", 4)])
    save("eating_shelf", 360, 40, [rect(6, 6, 348, 26, "#D9A066", 10, 6, "#A8703E")])


baking()
print("ok")
