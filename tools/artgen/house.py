"""Sprites of the house: the title menu (house front, doors, title ribbon, play button, insects), the five room
backgrounds, the room buttons, the star bar and its stars, the gift box and the reward items.
Run from anywhere: python3 tools/artgen/house.py"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from lib import *
from shell import cloud, sun
from cards import teddy

INK = "#3A2838"
SHADOW = "#3A2030"
W, H = 1920, 1080


def save(name, w, h, body, d=None):
    os.makedirs(os.path.join(OUT, "house"), exist_ok=True)
    return write("house/" + name, w, h, body, d)


def star_pts(cx, cy, ro, ri=None, n=5, rot=-90):
    ri = ri or ro * 0.5
    pts = []
    for i in range(2 * n):
        a = math.radians(rot) + math.pi * i / n
        r = ro if i % 2 == 0 else ri
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def star_shape(cx, cy, ro, fill, sw, stroke, ri=None, n=5):
    return path(poly(star_pts(cx, cy, ro, ri, n)), fill, sw, stroke)


def gold_star(cx, cy, r, d, face=True):
    grad = d.rad([(0, "#FFF6B0"), (0.6, "#FFD23F"), (1, "#F5A81A")], cx=0.42, cy=0.38, r=0.7)
    out = [star_shape(cx, cy + r * 0.06, r, "#C07A10", 0, None, r * 0.55),
           star_shape(cx, cy, r, grad, r * 0.09, "#C07A10", r * 0.55)]
    if face:
        out += [ellipse(cx - r * 0.18, cy - r * 0.02, r * 0.07, r * 0.1, INK),
                ellipse(cx + r * 0.18, cy - r * 0.02, r * 0.07, r * 0.1, INK),
                smile(cx, cy + r * 0.14, r * 0.14, r * 0.05),
                cheek(cx - r * 0.32, cy + r * 0.14, r * 0.08), cheek(cx + r * 0.32, cy + r * 0.14, r * 0.08)]
    out.append(line("M%s %s L%s %s" % (fmt(cx - r * 0.18), fmt(cy - r * 0.52), fmt(cx - r * 0.06), fmt(cy - r * 0.74)),
                    "#FFFFFF", r * 0.08, opacity=0.7))
    return "".join(out)


# ---------- menu ----------

def menu_bg():
    d = Defs()
    sky = d.lin([(0, "#63C8FF"), (1, "#D8F4FF")])
    b = [rect(0, 0, W, H, sky), sun(1690, 330, 80, d),
         cloud(360, 170, 120), cloud(1180, 120, 90), cloud(760, 260, 70),
         path("M0 760 Q420 650 900 730 T1920 700 V1080 H0 Z", P["grass3"], 8, P["grass2"]),
         path("M0 860 Q520 790 1000 850 T1920 830 V1080 H0 Z", P["grass"], 8, P["grass2"])]
    for x, y, r in ((170, 610, 150), (1760, 600, 160)):
        b.append(tree(x, y, r))
    # the house front: walls, roof, chimney, windows, two door openings (the doors are drawn over them)
    hx, hw, top, bottom = 460, 1000, 330, 900
    b.append(rect(1220, 150, 90, 170, "#C0604A", 10, 8))
    b.append(path(poly([(hx - 90, top + 30), (hx + hw / 2, 70), (hx + hw + 90, top + 30)]), P["roof"], 10))
    b.append(path(poly([(hx - 90, top + 30), (hx + hw / 2, 70), (hx + hw + 90, top + 30)]), "none", 10, darker(P["roof"])))
    b.append(rect(hx, top, hw, bottom - top, d.lin([(0, "#FFF1C8"), (1, "#FFE3A0")]), 30, 10, "#C99A50"))
    for i in range(6):
        b.append(line("M%s %s H%s" % (fmt(hx + 40), fmt(top + 70 + i * 80), fmt(hx + hw - 40)), "#F2D18A", 5, opacity=0.6))
    for wx in (hx + 60, hx + hw - 220):
        b.append(rect(wx, top + 60, 160, 150, "#BDEBFF", 24, 9, "#C99A50"))
        b.append(line("M%s %s V%s M%s %s H%s" % (fmt(wx + 80), fmt(top + 60), fmt(top + 210), fmt(wx), fmt(top + 135),
                                                 fmt(wx + 160)), "#C99A50", 7))
        b.append(rect(wx - 10, top + 200, 180, 30, "#F0A060", 10, 6))
        for k in range(4):
            b.append(flower(wx + 20 + k * 42, top + 190, 14, ("#FF6B8B", "#FFD23F", "#A98BF5", "#FF9F1C")[k], stem=False))
    for dx in (-150, 150):
        cx = hx + hw / 2 + dx
        b.append(rect(cx - 125, 520, 250, 390, "#7A4A3A", 26, 9, "#5A3028"))
    b.append(rect(hx - 40, bottom - 10, hw + 80, 40, "#D9C6A6", 14, 7, "#A89070"))
    for x in (300, 560, 1400, 1650):
        b.append(flower(x, 930, 18, "#FF8FB8"))
    return save("house_menu_bg", W, H, b, d)


def door(name, is_open):
    d = Defs()
    w, h = 250, 390
    leaf, frame = "#F26B5B", "#FFFFFF"
    b = [rect(4, 4, w - 8, h - 8, "#FFF6E0", 24, 8, "#C99A50")]
    if is_open:
        b.append(rect(22, 22, w - 44, h - 30, d.lin([(0, "#FFF1B8"), (1, "#FFD98A")]), 16, 7, "#C99A50"))
        b.append(path("M22 22 L70 50 V%s L22 %s Z" % (h - 40, h - 8), leaf, 7, darker(leaf, 0.6)))
    else:
        b.append(rect(22, 22, w - 44, h - 30, d.lin([(0, lighter(leaf, 0.3)), (1, leaf)], 0, 0, 1, 0), 16, 7,
                      darker(leaf, 0.6)))
        b.append(path("M%s 120 A%s %s 0 0 1 %s 120 Z" % (fmt(60), 65, 65, fmt(w - 60)), "#BDEBFF", 6, darker(leaf, 0.6)))
        b.append(rect(55, 170, w - 110, 150, lighter(leaf, 0.15), 14, 6, darker(leaf, 0.75)))
        b.append(circle(w - 50, 240, 14, P["gold"], 6, "#B07A10"))
    return save(name, w, h, b, d)


def title():
    d = Defs()
    w, h = 1000, 230
    c = "#FF8FB8"
    b = [path("M40 70 L150 60 L150 190 L40 200 L90 130 Z", darker(c, 0.8), 7, darker(c, 0.55)),
         path("M%s 70 L%s 60 L%s 190 L%s 200 L%s 130 Z" % (w - 40, w - 150, w - 150, w - 40, w - 90), darker(c, 0.8), 7,
              darker(c, 0.55)),
         path("M120 30 Q500 -10 880 30 L880 180 Q500 140 120 180 Z", d.lin([(0, lighter(c, 0.35)), (1, c)]), 9,
              darker(c, 0.55)),
         line("M170 55 Q500 25 830 55", "#FFFFFF", 8, opacity=0.5)]
    return save("house_title", w, h, b, d)


def play_button():
    d = Defs()
    base, cx, cy, r = raised_round(300, P["green"], d)
    b = [base, path(poly([(cx - r * 0.32, cy - r * 0.5), (cx + r * 0.55, cy), (cx - r * 0.32, cy + r * 0.5)]),
                    "#FFFFFF", 12, darker(P["green"], 0.6))]
    return save("house_play", 300, 300, b, d)


def round_button(name, face, glyph, S=200):
    d = Defs()
    base, cx, cy, r = raised_round(S, face, d)
    return save(name, S, S, [base, glyph(cx, cy, r, darker(face, 0.55))], d)


def arrow(cx, cy, r, dk):
    pts = [(cx - r * 0.55, cy - r * 0.2), (cx + r * 0.05, cy - r * 0.2), (cx + r * 0.05, cy - r * 0.55),
           (cx + r * 0.62, cy), (cx + r * 0.05, cy + r * 0.55), (cx + r * 0.05, cy + r * 0.2),
           (cx - r * 0.55, cy + r * 0.2)]
    return path(poly(pts), "#FFFFFF", r * 0.1, dk)


def turn(cx, cy, r, dk):
    a = r * 0.5
    return (line("M%s %s A%s %s 0 1 1 %s %s" % (fmt(cx + a), fmt(cy), fmt(a), fmt(a), fmt(cx), fmt(cy - a)),
                 dk, r * 0.3) +
            line("M%s %s A%s %s 0 1 1 %s %s" % (fmt(cx + a), fmt(cy), fmt(a), fmt(a), fmt(cx), fmt(cy - a)),
                 "#FFFFFF", r * 0.16) +
            path(poly([(cx - r * 0.2, cy - a - r * 0.25), (cx + r * 0.15, cy - a), (cx - r * 0.2, cy - a + r * 0.25)]),
                 "#FFFFFF", r * 0.06, dk))


def dots(cx, cy, r, dk):
    return "".join(circle(cx + k * r * 0.34, cy, r * 0.12, "#FFFFFF", r * 0.05, dk) for k in (-1, 0, 1))


def heart_glyph(cx, cy, r, dk):
    s = r * 0.5
    return path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
        fmt(cx), fmt(cy + s * 0.9), fmt(cx - s * 1.4), fmt(cy), fmt(cx - s * 0.7), fmt(cy - s * 1.1), fmt(cx),
        fmt(cy - s * 0.4), fmt(cx + s * 0.7), fmt(cy - s * 1.1), fmt(cx + s * 1.4), fmt(cy), fmt(cx), fmt(cy + s * 0.9)),
        "#FFFFFF", r * 0.08, dk)


def shield(cx, cy, r, dk):
    s = r * 0.55
    return path("M%s %s L%s %s V%s Q%s %s %s %s Q%s %s %s %s V%s Z" % (
        fmt(cx), fmt(cy - s), fmt(cx + s * 0.8), fmt(cy - s * 0.6), fmt(cy + s * 0.1), fmt(cx + s * 0.7), fmt(cy + s * 0.8),
        fmt(cx), fmt(cy + s), fmt(cx - s * 0.7), fmt(cy + s * 0.8), fmt(cx - s * 0.8), fmt(cy + s * 0.1),
        fmt(cy - s * 0.6)), "#FFFFFF", r * 0.08, dk)


def butterfly():
    c = "#A98BF5"
    b = [ellipse(38, 40, 34, 30, c, 5, darker(c, 0.6)), ellipse(102, 40, 34, 30, c, 5, darker(c, 0.6)),
         ellipse(44, 78, 24, 20, "#FF8FB8", 5, "#B04070"), ellipse(96, 78, 24, 20, "#FF8FB8", 5, "#B04070"),
         circle(38, 40, 10, "#FFFFFF", opacity=0.7), circle(102, 40, 10, "#FFFFFF", opacity=0.7),
         ellipse(70, 58, 9, 34, INK), line("M66 26 Q56 6 46 8 M74 26 Q84 6 94 8", INK, 4)]
    return save("house_butterfly", 140, 110, b)


def bee():
    b = [ellipse(40, 22, 22, 16, "#FFFFFF", 4, "#9CC8E8", opacity=0.9),
         ellipse(72, 22, 22, 16, "#FFFFFF", 4, "#9CC8E8", opacity=0.9),
         ellipse(56, 56, 44, 30, P["yellow"], 6, "#B07A10"),
         path("M44 28 Q40 56 44 84 L56 86 Q52 56 56 27 Z", INK), path("M68 30 Q64 56 68 82 L78 78 Q74 56 78 34 Z", INK),
         eye(28, 50, 9), smile(28, 66, 6, 3)]
    return save("house_bee", 112, 96, b)


# ---------- rooms ----------

def room(name, wall, wall2, floor, floor2, extra, window=True, pattern="dots"):
    d = Defs()
    fy = 760
    b = [rect(0, 0, W, fy, d.lin([(0, lighter(wall, 0.2)), (1, wall)]))]
    if pattern == "dots":
        for y in range(60, fy - 40, 110):
            for x in range((y // 110 % 2) * 60 + 30, W, 120):
                b.append(circle(x, y, 10, wall2, opacity=0.55))
    elif pattern == "stripes":
        for x in range(0, W, 120):
            b.append(rect(x, 0, 60, fy, wall2, opacity=0.35))
    elif pattern == "tiles":
        for y in range(0, fy, 96):
            b.append(line("M0 %d H%d" % (y, W), wall2, 4, opacity=0.7))
        for x in range(0, W, 96):
            b.append(line("M%d 0 V%d" % (x, fy), wall2, 4, opacity=0.7))
    b.append(rect(0, fy - 40, W, 50, darker(wall, 0.8), 0, 6, darker(wall, 0.6)))
    b.append(rect(0, fy, W, H - fy, d.lin([(0, floor), (1, darker(floor, 0.85))])))
    for x in range(-200, W + 200, 240):
        b.append(line("M%d %d L%d %d" % (x + 120, fy, x, H), floor2, 5, opacity=0.6))
    if window:
        wx, wy, ww, wh = 760, 120, 400, 330
        b.append(rect(wx, wy, ww, wh, d.lin([(0, "#8ED8FF"), (1, "#DFF6FF")]), 24, 12, "#FFFFFF"))
        b.append(cloud(wx + 130, wy + 110, 60))
        b.append(line("M%d %d V%d M%d %d H%d" % (wx + ww / 2, wy, wy + wh, wx, wy + wh / 2, wx + ww), "#FFFFFF", 12))
        b.append(rect(wx, wy, ww, wh, "none", 24, 12, "#D8C0A8"))
        for side in (-1, 1):
            cx = wx + (ww / 2) + side * (ww / 2 + 30)
            b.append(path("M%s %s Q%s %s %s %s H%s Q%s %s %s %s Z" % (
                fmt(cx - 50), fmt(wy - 30), fmt(cx - 20 * side), fmt(wy + wh * 0.5), fmt(cx - 40), fmt(wy + wh + 40),
                fmt(cx + 40), fmt(cx + 20 * side), fmt(wy + wh * 0.5), fmt(cx + 50), fmt(wy - 30)),
                P["pink"], 7, darker(P["pink"], 0.6)))
        b.append(rect(wx - 120, wy - 50, ww + 240, 24, P["wood"], 12, 6))
    b += extra(d)
    return save(name, W, H, b, d)


def garden_bg():
    d = Defs()
    b = [rect(0, 0, W, H, d.lin([(0, "#5EC4FF"), (1, "#D4F3FF")])), sun(1800, 290, 80, d),
         cloud(300, 140, 110), cloud(1100, 200, 80),
         path("M0 620 Q500 540 960 600 T1920 580 V1080 H0 Z", P["grass3"], 8, P["grass2"])]
    # the house wall on the left with the back door, a fence across
    b.append(rect(-40, 150, 420, 700, "#FFE3A0", 30, 10, "#C99A50"))
    b.append(rect(110, 420, 200, 330, "#7A4A3A", 24, 8, "#5A3028"))
    for x in range(420, W, 110):
        b.append(rect(x, 520, 60, 220, "#FFFFFF", 24, 6, "#C8B8A8"))
    b.append(rect(400, 580, W - 380, 26, "#FFFFFF", 12, 6, "#C8B8A8"))
    b.append(path("M0 730 Q600 680 1100 720 T1920 700 V1080 H0 Z", P["grass"], 8, P["grass2"]))
    for x, y, r in ((1560, 470, 170), (620, 500, 110)):
        b.append(tree(x, y, r))
    for x, c in ((480, "#FF6B8B"), (860, "#FFD23F"), (1240, "#A98BF5"), (1780, "#FF9F1C")):
        b.append(flower(x, 790, 20, c))
    b.append(ellipse(1100, 960, 300, 50, "#C8A070", 6, "#8A6040", opacity=0.5))
    return save("house_garden_bg", W, H, b, d)


def bath_extra(d):
    return [rect(150, 560, 560, 240, "#FFFFFF", 60, 10, "#9CC8E8"),
            rect(180, 540, 500, 40, "#E6F6FF", 20, 6, "#9CC8E8"),
            rect(1380, 260, 260, 220, "#E6F6FF", 30, 10, "#9CC8E8"),
            rect(1430, 500, 160, 240, "#FFFFFF", 30, 8, "#9CC8E8")]


def bed_extra(d):
    return [rect(1230, 520, 560, 260, P["purple"], 40, 10, darker(P["purple"], 0.6)),
            rect(1230, 460, 90, 330, P["wood"], 30, 8), rect(1700, 500, 90, 290, P["wood"], 30, 8),
            rect(1290, 500, 180, 80, "#FFFFFF", 30, 6, "#C8B8E8"),
            rect(120, 480, 300, 280, P["wood"], 20, 8), rect(140, 520, 260, 80, lighter(P["wood"]), 12, 6),
            rect(140, 630, 260, 80, lighter(P["wood"]), 12, 6)]


def kitchen_extra(d):
    b = [rect(0, 520, 700, 240, "#FFFFFF", 16, 10, "#C8B8A8"), rect(0, 500, 720, 40, P["wood"], 12, 8)]
    # a wall shelf over the coffee machine and the sink, where the kitchen's rewards stand
    b += [rect(345, 250, 24, 44, darker(P["wood"], 0.8), 6, 6), rect(631, 250, 24, 44, darker(P["wood"], 0.8), 6, 6),
          rect(310, 228, 380, 28, P["wood"], 10, 8)]
    for x in (40, 260, 480):
        b.append(rect(x, 570, 180, 160, "#CFF0E0", 14, 6, "#8AC0A8"))
        b.append(circle(x + 150, 650, 9, P["gold"], 4))
    b += [rect(1400, 200, 320, 560, "#E6F6FF", 40, 10, "#9CC8E8"),
          line("M1420 440 H1700", "#9CC8E8", 8), rect(1660, 280, 20, 100, "#9CC8E8", 8)]
    return b


def tv_extra(d):
    return [rect(620, 560, 680, 200, P["wood"], 24, 10),
            rect(80, 540, 520, 230, P["teal"], 60, 10, darker(P["teal"], 0.6)),
            rect(60, 480, 120, 290, P["teal"], 50, 10, darker(P["teal"], 0.6)),
            rect(500, 480, 120, 290, P["teal"], 50, 10, darker(P["teal"], 0.6)),
            ellipse(960, 950, 520, 80, "#FF8FB8", 8, "#C05080", opacity=0.6)]


def tv_set():
    d = Defs()
    b = [rect(10, 10, 580, 360, "#4A3040", 40, 10, "#2A1A28"),
         rect(40, 40, 520, 300, d.lin([(0, "#3A3A60"), (1, "#2A2A44")]), 20),
         line("M70 70 L160 60", "#FFFFFF", 10, opacity=0.3),
         rect(250, 370, 100, 40, "#4A3040", 10, 6, "#2A1A28")]
    return save("house_tv", 600, 420, b, d)


def tv_off():
    d = Defs()
    b = [rect(0, 0, 520, 300, d.lin([(0, "#3A3A60"), (1, "#2A2A44")]), 20),
         line("M40 50 L130 40", "#FFFFFF", 10, opacity=0.25), line("M40 80 L80 75", "#FFFFFF", 8, opacity=0.18)]
    return save("house_tv_off", 520, 300, b, d)


def tv_picture():
    d = Defs()
    b = [rect(0, 0, 520, 300, d.lin([(0, "#7FD4FF"), (1, "#CFF2FF")]), 20),
         path("M0 220 Q160 170 300 210 T520 200 V300 H0 Z", P["grass"]), sun(420, 80, 40, d),
         circle(180, 170, 40, P["coral"], 6), circle(168, 160, 8, INK), circle(192, 160, 8, INK)]
    return save("house_tv_picture", 520, 300, b, d)


# ---------- buttons, stars and the gift ----------

def exit_door():
    d = Defs()
    w, h = 170, 250
    b = [rect(6, 6, w - 12, h - 12, "#FFF6E0", 20, 7, "#C99A50"),
         rect(22, 22, w - 44, h - 30, d.lin([(0, "#FFB46B"), (1, P["orange"])], 0, 0, 1, 0), 14, 6, "#B05A10"),
         circle(w - 46, h / 2 + 10, 11, P["gold"], 5, "#B07A10"),
         path(poly([(40, 70), (70, 50), (70, 90)]), "#FFFFFF", 5, "#B05A10")]
    return save("house_exit", w, h, b, d)


def star_button():
    d = Defs()
    return save("house_star", 140, 140, [gold_star(70, 72, 64, d)], d)


def star_fly():
    d = Defs()
    b = [ellipse(56, 70, 44, 22, "#FFFFFF", 5, "#9CC8E8", opacity=0.9,
                 transform="rotate(-25 56 70)"),
         ellipse(124, 70, 44, 22, "#FFFFFF", 5, "#9CC8E8", opacity=0.9, transform="rotate(25 124 70)"),
         gold_star(90, 80, 58, d)]
    return save("house_star_fly", 180, 150, b, d)


def star_slot():
    d = Defs()
    return save("house_star_slot", 100, 100, [gold_star(50, 52, 46, d, face=False)], d)


def spark():
    b = [star_shape(24, 24, 22, "#FFE98A", 3, "#E0A010", 7, n=4), circle(24, 24, 6, "#FFFFFF")]
    return save("house_spark", 48, 48, b)


def star_bar():
    d = Defs()
    w, h = 760, 140
    b = [rect(6, 10, w - 12, h - 14, "#3A2030", 60, opacity=0.18),
         rect(6, 4, w - 12, h - 16, d.lin([(0, "#FFF6E0"), (1, "#FFE3A3")]), 60, 8, "#C99A50")]
    for i in range(6):
        cx = 80 + i * 120
        b.append(star_shape(cx, 64, 46, "#F2D8A0", 5, "#D8B070", 25))
    return save("house_star_bar", w, h, b, d)


def gift_box():
    d = Defs()
    w, h = 300, 240
    c = P["coral"]
    b = [ellipse(w / 2, h - 12, w / 2 - 10, 12, SHADOW, opacity=0.18),
         rect(20, 10, w - 40, h - 30, d.lin([(0, lighter(c, 0.25)), (1, c)], 0, 0, 1, 0), 18, 9, darker(c, 0.6)),
         rect(w / 2 - 28, 10, 56, h - 30, P["yellow"], 0, 7, "#B07A10"),
         circle(80, 80, 14, "#FFFFFF", opacity=0.6), circle(220, 150, 10, "#FFFFFF", opacity=0.5)]
    return save("house_gift_box", w, h, b, d)


def gift_lid():
    d = Defs()
    w, h = 340, 150
    c = P["coral"]
    b = [path("M%s 60 Q%s 0 %s 30 Q%s 0 %s 60 Z" % (w / 2, w / 2 - 90, w / 2 - 10, w / 2 + 90, w / 2),
              P["yellow"], 7, "#B07A10"),
         path("M%s 60 Q%s 10 %s 20 Q%s 40 %s 60 Z" % (w / 2, w / 2 - 120, w / 2 - 110, w / 2 - 60, w / 2),
              P["gold"], 7, "#B07A10"),
         path("M%s 60 Q%s 10 %s 20 Q%s 40 %s 60 Z" % (w / 2, w / 2 + 120, w / 2 + 110, w / 2 + 60, w / 2),
              P["gold"], 7, "#B07A10"),
         rect(6, 60, w - 12, 80, d.lin([(0, lighter(c, 0.35)), (1, c)]), 16, 9, darker(c, 0.6)),
         rect(w / 2 - 30, 60, 60, 80, P["yellow"], 0, 7, "#B07A10")]
    return save("house_gift_lid", w, h, b, d)


def lock():
    b = [line("M30 40 V28 A20 20 0 0 1 70 28 V40", "#8A7AA8", 10),
         rect(16, 38, 68, 54, P["gold"], 14, 7, "#B07A10"), circle(50, 62, 8, INK), rect(46, 62, 8, 16, INK, 3)]
    return save("house_lock", 100, 100, b)


# ---------- reward items (two per room) ----------

def items():
    d = Defs()
    out = {}
    out["house_item_birdhouse"] = (160, 200, [
        rect(74, 110, 12, 90, P["brown"], 4, 5), path(poly([(20, 70), (80, 14), (140, 70)]), P["roof"], 8),
        rect(32, 66, 96, 80, P["yellow"], 10, 7), circle(80, 100, 18, INK), rect(60, 128, 40, 8, P["brown"], 4, 4)])
    out["house_item_flowerpot"] = (160, 200, [
        flower(50, 40, 20, "#FF6B8B"), flower(110, 30, 20, "#A98BF5"), flower(80, 60, 18, "#FFD23F"),
        path("M26 120 H134 L118 192 H42 Z", "#E0784A", 8, "#A04A28"), rect(18, 110, 124, 24, "#F08A5A", 10, 7, "#A04A28")])
    out["house_item_duck"] = (170, 150, [
        path("M20 80 Q30 74 50 84 Q58 126 100 128 Q146 128 150 92 Q152 70 132 74 Q116 86 96 76 Q82 40 58 40 "
             "Q88 4 52 8 Q24 10 26 40 Q28 62 20 80 Z", P["yellow"], 7, "#B07A10"),
        path("M8 46 L30 38 L30 58 Z", P["orange"], 5, "#B05A10"), eye(48, 30, 10)])
    out["house_item_soap"] = (170, 130, [
        rect(20, 50, 130, 70, P["pink"], 30, 8, "#B04070"), circle(60, 36, 20, "#FFFFFF", 5, "#9CC8E8", opacity=0.9),
        circle(104, 24, 14, "#FFFFFF", 5, "#9CC8E8", opacity=0.9), circle(130, 42, 9, "#FFFFFF", 4, "#9CC8E8")])
    out["house_item_teddy"] = (180, 200, [teddy(90, 110, 60)])
    out["house_item_clock"] = (160, 180, [
        circle(40, 30, 22, P["red"], 7), circle(120, 30, 22, P["red"], 7), circle(80, 96, 68, "#FFFFFF", 10, P["red"]),
        line("M80 96 V56 M80 96 L108 110", INK, 8), circle(80, 96, 8, INK)])
    out["house_item_cake"] = (180, 190, [
        rect(20, 90, 140, 90, P["pink"], 20, 8, "#B04070"), path("M20 110 Q50 130 80 110 T140 110 T160 110 V96 H20 Z",
                                                                 "#FFFFFF", 6, "#C8B8C8"),
        rect(84, 40, 12, 52, "#A0D8FF", 4, 5, "#6098C0"), drop_flame(90, 10)])
    out["house_item_teapot"] = (200, 170, [
        ellipse(100, 100, 70, 56, P["teal"], 8, darker(P["teal"], 0.6)), line("M168 90 Q196 90 186 130", darker(P["teal"], 0.6), 12),
        path("M34 90 Q6 70 10 46 L40 80 Z", P["teal"], 7, darker(P["teal"], 0.6)), rect(80, 30, 40, 20, P["teal"], 8, 7),
        circle(100, 24, 10, P["gold"], 5)])
    out["house_item_guitar"] = (150, 230, [
        rect(64, 10, 22, 110, P["brown"], 6, 6), circle(75, 180, 50, P["orange"], 8, "#B05A10"),
        circle(75, 130, 38, P["orange"], 8, "#B05A10"), circle(75, 160, 16, INK), line("M70 20 V200 M80 20 V200", "#FFFFFF", 2)])
    out["house_item_ball"] = (150, 150, [
        circle(75, 75, 64, "#FFFFFF", 7, "#3A70B0"), path("M75 11 A64 64 0 0 1 139 75 L75 75 Z", P["blue"]),
        path("M75 139 A64 64 0 0 1 11 75 L75 75 Z", P["yellow"]), circle(75, 75, 64, "none", 7, "#3A70B0")])
    for name, (w, h, body) in out.items():
        save(name, w, h, body, d)
    return list(out)


def drop_flame(cx, top):
    return path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (fmt(cx), fmt(top), fmt(cx + 18), fmt(top + 24), fmt(cx),
                                                        fmt(top + 34), fmt(cx - 18), fmt(top + 24), fmt(cx), fmt(top)),
                P["orange"], 4, "#B05A10")


# ---------- room props ----------

def bath_props():
    d = Defs()
    out = {}
    out["house_spray"] = (120, 200, [
        rect(24, 70, 72, 124, P["teal"], 22, 7, darker(P["teal"], 0.6)), rect(40, 46, 40, 30, "#FFFFFF", 8, 6, "#9CC8E8"),
        rect(34, 110, 52, 40, "#FFFFFF", 10, 0, opacity=0.7), circle(60, 130, 10, P["pink"])])
    out["house_spray_handle"] = (120, 70, [
        path("M14 30 H86 L108 18 V42 L86 50 H14 Z", P["orange"], 6, "#B05A10"), rect(40, 46, 16, 22, P["orange"], 4, 5, "#B05A10")])
    out["house_perfume"] = (120, 170, [
        rect(44, 10, 32, 34, P["gold"], 8, 6, "#B07A10"), circle(60, 12, 10, P["pink"], 5, "#B04070"),
        path("M14 90 Q14 42 60 42 Q106 42 106 90 V140 Q106 162 84 162 H36 Q14 162 14 140 Z", P["purple"], 7, "#6A4AB0"),
        ellipse(44, 86, 12, 26, "#FFFFFF", opacity=0.6), heart(60, 118, 22, P["pink"])])
    out["house_sponge"] = (150, 110, [
        rect(10, 14, 130, 86, P["yellow"], 26, 7, "#B07A10"), rect(10, 14, 130, 30, P["lime"], 16, 7, "#5E9F30")]
        + [circle(x, y, r, "#E0B020") for x, y, r in ((40, 66, 8), (80, 78, 6), (110, 60, 9), (64, 88, 5))])
    out["house_dirt"] = (150, 110, [
        blob(75, 55, 64, 42, "#8A6A48", seed=4, amp=0.16, opacity=0.85), blob(40, 34, 16, 12, "#7A5A38", seed=2, amp=0.2),
        blob(118, 80, 14, 10, "#7A5A38", seed=5, amp=0.2)])
    out["house_cabinet"] = (420, 500, [
        rect(6, 6, 408, 488, "#F6E7CF", 26, 9, "#B8946A"), rect(30, 150, 360, 14, "#D9BE96", 6),
        rect(30, 320, 360, 14, "#D9BE96", 6)])
    out["house_knob"] = (40, 40, [circle(20, 20, 14, P["gold"], 5, "#B07A10")])
    out["house_mist"] = (60, 60, [circle(30, 30, 24, "#FFFFFF", 0, opacity=0.8), circle(22, 22, 8, "#FFFFFF")])
    for name, (w, h, body) in out.items():
        save(name, w, h, body, d)
    return list(out)


def bed_props():
    d = Defs()
    out = {}
    glow = d.rad([(0, "#FFF6B0"), (0.5, "#FFE36B"), (1, "#FFE36B00")], cx=0.5, cy=0.5, r=0.5)
    out["house_glow"] = (300, 300, [circle(150, 150, 150, glow, opacity=0.85)])
    out["house_bulb"] = (90, 190, [line("M45 0 V70", INK, 6), rect(30, 66, 30, 26, "#B8B8C8", 6, 5, "#707080"),
                                   circle(45, 126, 40, "#FFFBE0", 7, "#C8B070")])
    out["house_wall_clock"] = (180, 180, [circle(90, 90, 84, P["teal"], 8, darker(P["teal"], 0.6)),
                                          circle(90, 90, 66, "#FFFFFF", 6, darker(P["teal"], 0.6))]
        + [circle(90 + 52 * math.cos(math.radians(a)), 90 + 52 * math.sin(math.radians(a)), 6, INK) for a in range(0, 360, 90)])
    out["house_hand_long"] = (20, 120, [rect(5, 0, 10, 64, INK, 5), circle(10, 60, 9, P["red"])])
    out["house_hand_short"] = (24, 120, [rect(6, 22, 12, 42, P["red"], 6), circle(12, 60, 9, INK)])
    out["house_robot_body"] = (160, 220, [
        rect(50, 10, 60, 14, "#B8B8C8", 6), circle(80, 8, 10, P["red"], 4, "#A03030"),
        rect(30, 24, 100, 70, "#9FD4EC", 18, 7, "#4A7FA0"), circle(60, 58, 12, "#FFFFFF", 4, INK), circle(100, 58, 12, "#FFFFFF", 4, INK),
        circle(60, 58, 5, INK), circle(100, 58, 5, INK), rect(20, 98, 120, 90, P["blue"], 20, 7, "#2A6AB0"),
        rect(56, 120, 48, 30, P["yellow"], 8, 5, "#B07A10"), rect(36, 186, 32, 30, "#707080", 8, 5), rect(92, 186, 32, 30, "#707080", 8, 5)])
    out["house_robot_arm"] = (40, 110, [rect(8, 0, 24, 86, "#9FD4EC", 12, 6, "#4A7FA0"), circle(20, 92, 16, P["yellow"], 5, "#B07A10")])
    # the folding screen: folded, spread with dots, spread with stars
    frame = darker(P["wood"], 0.8)
    out["house_screen_folded"] = (150, 440, [rect(10, 10, 60, 420, P["wood"], 14, 7, frame), rect(80, 10, 60, 420, P["wood"], 14, 7, frame),
                                             rect(20, 30, 40, 330, "#FFE3F0", 10), rect(90, 30, 40, 330, "#FFE3F0", 10)])

    def spread(deco):
        b2 = []
        for k in range(3):
            x0 = 10 + k * 100
            b2 += [rect(x0, 10, 100, 420, P["wood"], 14, 7, frame), rect(x0 + 12, 30, 76, 330, "#FFE3F0", 10)]
            b2 += deco(x0 + 50)
        return b2
    out["house_screen_dots"] = (320, 440, spread(lambda cx: [circle(cx, y0, 12, P["pink"]) for y0 in (80, 160, 240, 320)]))
    out["house_screen_stars"] = (320, 440, spread(lambda cx: [star_shape(cx, y0, 22, P["yellow"], 4, "#B07A10") for y0 in (110, 230)]))
    out["house_jack_box"] = (200, 170, [rect(8, 8, 184, 154, P["red"], 18, 8, "#A03030"),
                                        rect(40, 40, 120, 90, P["yellow"], 14, 6, "#B07A10"), star_shape(100, 85, 36, P["orange"], 5, "#B05A10")])
    out["house_jack_lid"] = (220, 40, [rect(6, 6, 208, 28, P["blue"], 12, 7, "#2A6AB0")])
    out["house_jack"] = (140, 220, [
        path("M70 220 Q40 200 70 180 Q100 160 70 140 Q40 120 70 100", "none", 10, "#B8B8C8"),
        circle(70, 60, 46, P["skin"], 7, "#C08060"), path("M24 40 L10 0 L50 20 L70 -4 L90 20 L130 0 L116 40 Z", P["purple"], 6, "#6A4AB0"),
        eye(54, 56, 8), eye(86, 56, 8), circle(70, 74, 10, P["red"]), open_smile(70, 84, 30)])
    for i, (a, b2) in enumerate(((P["purple"], "#FFFFFF"), (P["teal"], P["yellow"]), (P["orange"], "#FFFFFF"), (P["green"], P["pink"])), 1):
        parts = []
        for side in (0, 1):
            x0 = 10 if side == 0 else 350
            parts.append(path("M%d 10 H%d Q%d 230 %d 440 H%d Q%d 230 %d 10 Z" % (x0, x0 + 200, x0 + (140 if side == 0 else 60), x0 + (170 if side == 0 else 30),
                                                                            x0 + (20 if side == 0 else 180), x0 + (40 if side == 0 else 160), x0), a, 7, darker(a, 0.6)))
            for k in range(3):
                parts.append(circle(x0 + 60 + k * 40, 120 + k * 110, 14, b2, opacity=0.9))
        parts.append(rect(0, 0, 560, 26, P["wood"], 12, 6))
        out[f"house_drape_{i}"] = (560, 450, parts)
    out["house_balloon_red"] = (120, 260, [line("M60 150 Q40 200 62 258", INK, 4), ellipse(60, 74, 54, 70, P["red"], 7, "#A03030"),
                                           ellipse(40, 50, 12, 20, "#FFFFFF", opacity=0.6), path("M52 142 L68 142 L60 154 Z", P["red"])])
    out["house_balloon_blue"] = (120, 260, [line("M60 150 Q80 200 58 258", INK, 4), ellipse(60, 74, 54, 70, P["blue"], 7, "#2A6AB0"),
                                            ellipse(40, 50, 12, 20, "#FFFFFF", opacity=0.6), path("M52 142 L68 142 L60 154 Z", P["blue"])])
    out["house_mobile_a"] = (160, 160, [line("M80 0 V30", INK, 4), path("M100 30 A56 56 0 1 0 140 120 A44 44 0 1 1 100 30 Z", P["yellow"], 6, "#B07A10")])
    out["house_mobile_b"] = (120, 120, [line("M60 0 V20", INK, 4), circle(60, 68, 46, P["pink"], 6, "#B04070"), circle(60, 68, 18, "#FFFFFF")])
    out["house_dryer"] = (200, 170, [rect(20, 20, 130, 80, P["pink"], 36, 7, "#B04070"), rect(150, 40, 40, 40, P["pink"], 8, 6, "#B04070"),
                                     rect(50, 90, 40, 76, P["purple"], 14, 6, "#6A4AB0"), circle(60, 60, 20, "#FFFFFF", 5, "#B04070")])
    out["house_air"] = (60, 40, [path("M4 20 Q18 4 30 20 T56 20", "none", 6, "#FFFFFF", opacity=0.9)])
    for name, (w, h, body) in out.items():
        save(name, w, h, body, d)
    return list(out)


def kitchen_props():
    d = Defs()
    out = {}
    out["house_chicken"] = (170, 110, [
        path("M20 58 Q20 16 66 14 Q112 12 118 48 Q122 80 84 94 Q40 104 20 58 Z", "#C9803A", 7, "#8A4A20"),
        ellipse(58, 44, 18, 10, "#E8A860", opacity=0.8),
        path("M112 52 L150 44", "none", 14, "#F6EEDC"), circle(154, 36, 11, "#F6EEDC", 5, "#B8A890"), circle(160, 52, 11, "#F6EEDC", 5, "#B8A890")])
    out["house_jar"] = (160, 150, [
        rect(20, 30, 120, 114, "#CDEBFA", 30, 7, "#7AAFCF"), rect(40, 56, 24, 60, "#FFFFFF", 12, opacity=0.6),
        circle(96, 104, 14, P["brown"], 4, "#7A4A2A"), circle(70, 118, 12, P["brown"], 4, "#7A4A2A")])
    out["house_jar_lid"] = (160, 50, [rect(14, 14, 132, 30, P["red"], 12, 6, "#A03030"), circle(80, 12, 11, P["red"], 5, "#A03030")])
    out["house_jar_lid_open"] = (160, 90, [rect(14, 48, 132, 30, P["red"], 12, 6, "#A03030", transform="rotate(-24 80 62)"),
                                           circle(80, 46, 11, P["red"], 5, "#A03030", transform="rotate(-24 80 62)")])
    out["house_juice_drop"] = (30, 40, [path("M15 2 Q28 22 24 30 Q15 40 6 30 Q2 22 15 2 Z", P["orange"], 3, "#C06A10")])
    out["house_coffee_drop"] = (30, 40, [path("M15 2 Q28 22 24 30 Q15 40 6 30 Q2 22 15 2 Z", "#8A5A30", 3, "#5A3418")])
    out["house_water_drop"] = (30, 40, [path("M15 2 Q28 22 24 30 Q15 40 6 30 Q2 22 15 2 Z", "#8FD6FF", 3, "#4A9AD0")])
    out["house_juicer"] = (300, 190, [rect(10, 10, 280, 130, P["lime"], 30, 8, "#5E9F30"), rect(40, 34, 220, 60, "#FFFFFF", 16, 0, opacity=0.5),
                                      rect(60, 136, 36, 44, "#B8B8C8", 8, 5, "#707080"), rect(204, 136, 36, 44, "#B8B8C8", 8, 5, "#707080")])
    out["house_sink"] = (260, 90, [path("M10 10 H250 Q240 84 130 84 Q20 84 10 10 Z", "#DDE6EE", 7, "#8898A8")])
    for name, (w, h, body) in out.items():
        save(name, w, h, body, d)
    return list(out)


SEED_COLOURS = [("white", "#FFFFFF"), ("pink", P["pink"]), ("red", P["red"]), ("orange", P["orange"]), ("yellow", P["yellow"]), ("purple", P["purple"])]


def garden_props():
    d = Defs()
    out = {}
    out["house_hole"] = (130, 56, [ellipse(65, 28, 60, 22, "#7A5030", 6, "#4A2E18"), ellipse(65, 32, 44, 12, "#5A3820")])
    out["house_stem"] = (80, 150, [line("M40 150 V20", "#3E9A3A", 10),
                                   ellipse(24, 100, 20, 10, P["green"], 5, "#2E7A2A", transform="rotate(-30 24 100)"),
                                   ellipse(58, 76, 20, 10, P["green"], 5, "#2E7A2A", transform="rotate(30 58 76)")])
    for name, colour in SEED_COLOURS:
        out[f"house_flower_{name}"] = (110, 110, [flower(55, 55, 36, colour, stem=False, sw=6)])
    for i, (name, colour) in enumerate(SEED_COLOURS, 1):
        out[f"house_seed_{i}"] = (100, 120, [
            path("M16 30 Q10 110 22 114 H78 Q90 110 84 30 Z", "#E8D2A8", 6, "#A8885A"), path("M16 30 L30 8 H70 L84 30 Z", "#D8BE90", 6, "#A8885A"),
            flower(50, 72, 20, colour, stem=False, sw=4)])
    for i, colour in enumerate((P["pink"], P["yellow"], P["purple"], P["orange"]), 1):
        out[f"house_bed_flower_{i}"] = (70, 110, [flower(35, 28, 20, colour, sw=4), line("M35 88 V108", "#3E9A3A", 7)])
    out["house_seed_dot"] = (24, 24, [ellipse(12, 12, 7, 10, "#8A5A30", 3, "#5A3418")])
    out["house_can"] = (200, 150, [
        path("M40 50 H130 V130 Q130 142 118 142 H52 Q40 142 40 130 Z", P["teal"], 7, darker(P["teal"], 0.6)),
        path("M130 80 L186 40 L194 52 L136 104 Z", P["teal"], 6, darker(P["teal"], 0.6)), rect(180, 30, 18, 26, "#B8B8C8", 5, 5, "#707080"),
        path("M52 50 Q86 0 120 50", "none", 10, darker(P["teal"], 0.6)), ellipse(70, 96, 12, 22, "#FFFFFF", opacity=0.5)])
    out["house_catcher"] = (140, 260, [rect(62, 110, 16, 150, P["wood"], 8, 5, "#8A5A30"),
                                       ellipse(70, 62, 62, 58, "#FFFFFF", 7, "#707080", opacity=0.85),
                                       path("M20 40 L120 84 M20 84 L120 40 M70 6 V118", "none", 3, "#B8B8C8")])
    for name, (w, h, body) in out.items():
        save(name, w, h, body, d)
    return list(out)


def tv_props():
    d = Defs()
    out = {}
    # nose down: turned a quarter to the left in the room it points the way it flies
    out["house_rocket"] = (90, 200, [
        path("M45 196 Q10 150 16 60 H74 Q80 150 45 196 Z", "#FFFFFF", 7, "#8898A8"), circle(45, 120, 16, P["blue"], 6, "#2A6AB0"),
        path("M16 70 L0 20 L22 40 Z", P["red"], 5, "#A03030"), path("M74 70 L90 20 L68 40 Z", P["red"], 5, "#A03030"),
        path("M28 60 Q45 0 62 60 Z", P["orange"], 5, "#B05A10")])
    out["house_tape"] = (200, 130, [rect(8, 8, 184, 114, P["orange"], 20, 7, "#B05A10"), rect(30, 30, 140, 54, "#FFF6E0", 12, 5, "#B05A10"),
                                    circle(66, 57, 18, INK), circle(134, 57, 18, INK), circle(66, 57, 7, "#FFFFFF"), circle(134, 57, 7, "#FFFFFF"),
                                    rect(60, 96, 80, 14, "#B05A10", 6)])
    out["house_note"] = (40, 50, [line("M30 6 V38", INK, 5), ellipse(20, 40, 12, 9, INK), path("M30 6 Q40 12 38 22", "none", 5, INK)])
    out["house_puff"] = (60, 60, [circle(30, 30, 26, "#F2E6D8", 4, "#B8A898"), circle(20, 24, 10, "#FFFFFF", opacity=0.7)])
    out["house_tablet"] = (220, 160, [rect(6, 6, 208, 148, "#4A3040", 22, 7, "#2A1A28")])
    out["house_frame"] = (240, 170, [rect(6, 6, 228, 158, P["wood"], 14, 9, "#8A5A30")])
    for name, (w, h, body) in out.items():
        save(name, w, h, body, d)
    return list(out) + cartoons()


FRAMES = 8
SCREEN_W, SCREEN_H = 520, 300


def cartoons():
    """Three short looping cartoons for the TV, each a few pictures of the game's own shapes."""
    names = []
    for n, frame in ((1, ball_frame), (2, fish_frame), (3, butterfly_frame)):
        frames = []
        for i in range(FRAMES):
            d = Defs()
            name = f"house_cartoon_{n}_{i}"
            save(name, SCREEN_W, SCREEN_H, frame(i / FRAMES, d), d)
            frames.append(name)
        names += frames
        video(f"house_cartoon_{n}", frames)
    return names


def video(name, frames, fps=8):
    folder = os.path.join(os.path.dirname(OUT), "videos", "house")
    os.makedirs(folder, exist_ok=True)
    lines = [f"# A looping cartoon on the house TV. Written by tools/artgen/house.py.", f"fps: {fps}", "frames:"]
    lines += [f"  - {f}" for f in frames]
    open(os.path.join(folder, name + ".video.yaml"), "w").write("\n".join(lines) + "\n")


def ball_frame(t, d):
    # a ball bouncing across the grass under the sun
    x = 60 + 400 * t
    y = 210 - 150 * abs(math.sin(math.pi * t * 2))
    squash = 1.25 if y > 200 else 1.0
    return [rect(0, 0, SCREEN_W, SCREEN_H, d.lin([(0, P["sky1"]), (1, P["sky2"])]), 20),
            path("M0 240 Q160 210 300 236 T520 230 V300 H0 Z", P["grass"]), sun(440, 70, 34, d),
            cloud(130 + 40 * t, 60, 50), ellipse(x, 252, 30, 7, "#3A6030", opacity=0.3),
            ellipse(x, y, 32 * squash, 32 / squash, P["red"], 6, "#A03030"), path(f"M{fmt(x - 20)} {fmt(y - 8)} Q{fmt(x)} {fmt(y - 30)} {fmt(x + 20)} {fmt(y - 8)}", "none", 6, "#FFFFFF")]


def fish_frame(t, d):
    # a fish swimming to and fro with bubbles rising
    x = 260 + 170 * math.sin(2 * math.pi * t)
    facing = 1 if math.cos(2 * math.pi * t) >= 0 else -1
    y = 150 + 20 * math.sin(4 * math.pi * t)
    body = [ellipse(x, y, 56, 36, P["orange"], 6, "#B05A10"),
            path(f"M{fmt(x - 50 * facing)} {fmt(y)} L{fmt(x - 90 * facing)} {fmt(y - 30)} L{fmt(x - 90 * facing)} {fmt(y + 30)} Z", P["orange"], 6, "#B05A10"),
            circle(x + 26 * facing, y - 8, 8, "#FFFFFF", 3, INK), circle(x + 28 * facing, y - 8, 3, INK)]
    bubbles = [circle(80 + 150 * k, 280 - ((t * 300 + 90 * k) % 280), 8 + 3 * k, "#FFFFFF", 3, "#9CC8E8", opacity=0.8) for k in range(3)]
    return [rect(0, 0, SCREEN_W, SCREEN_H, d.lin([(0, "#5EC4FF"), (1, "#2E88C8")]), 20),
            path("M0 270 Q130 250 260 272 T520 262 V300 H0 Z", P["sand"])] + bubbles + body


def butterfly_frame(t, d):
    # a butterfly flapping over a row of flowers
    x = 60 + 400 * t
    y = 110 + 40 * math.sin(2 * math.pi * t * 2)
    flap = 0.35 + 0.65 * abs(math.cos(2 * math.pi * t * 4))
    wings = [ellipse(x - 22, y - 12, 24 * flap, 30, P["purple"], 5, "#6A4AB0"), ellipse(x + 22, y - 12, 24 * flap, 30, P["purple"], 5, "#6A4AB0"),
             ellipse(x - 16, y + 18, 16 * flap, 18, P["pink"], 5, "#B04070"), ellipse(x + 16, y + 18, 16 * flap, 18, P["pink"], 5, "#B04070"),
             rect(x - 5, y - 26, 10, 56, INK, 5)]
    flowers = [flower(70 + 95 * k, 236, 20, (P["pink"], P["yellow"], P["red"], P["orange"], P["purple"])[k], sw=4) for k in range(5)]
    return [rect(0, 0, SCREEN_W, SCREEN_H, d.lin([(0, "#BFEAFF"), (1, "#EAF9FF")]), 20),
            path("M0 250 Q160 230 300 250 T520 244 V300 H0 Z", P["grass"])] + flowers + wings


def heart(cx, cy, r, fill):
    return path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % tuple(fmt(v) for v in (
        cx, cy + r * 0.9, cx - r * 1.6, cy - r * 0.1, cx - r * 0.6, cy - r * 1.2, cx, cy - r * 0.4,
        cx + r * 0.6, cy - r * 1.2, cx + r * 1.6, cy - r * 0.1, cx, cy + r * 0.9)), fill)


def menu_sparkle():
    return save("house_menu_stars", 300, 120, [star_shape(50, 60, 36, "#FFE98A", 5, "#E0A010", 14, n=4),
                                               star_shape(150, 40, 26, "#FFFFFF", 4, "#9CC8E8", 10, n=4),
                                               star_shape(240, 70, 40, "#FFE98A", 5, "#E0A010", 16, n=4)])


def dim():
    return save("house_dim", 16, 16, [rect(0, 0, 16, 16, "#2A1A40", opacity=0.55)])


if __name__ == "__main__":
    menu_bg()
    door("house_door_closed", False)
    door("house_door_open", True)
    title()
    play_button()
    round_button("house_next", P["green"], arrow)
    round_button("house_reset", P["blue"], turn, 150)
    round_button("house_more", P["purple"], dots, 130)
    round_button("house_rate", P["orange"], heart_glyph, 130)
    round_button("house_privacy", P["teal"], shield, 130)
    butterfly()
    bee()
    garden_bg()
    room("house_bathroom_bg", "#BDEBFF", "#FFFFFF", "#E6F6FF", "#9CC8E8", bath_extra, pattern="tiles")
    room("house_bedroom_bg", "#D9CCFF", "#FFFFFF", "#D9A066", "#B8784A", bed_extra)
    room("house_kitchen_bg", "#FFF1B8", "#FFD98A", "#F2C9A0", "#C8946A", kitchen_extra, pattern="stripes")
    room("house_tv_bg", "#C8F0D8", "#FFFFFF", "#D9A066", "#B8784A", tv_extra, window=False)
    tv_set()
    tv_picture()
    tv_off()
    exit_door()
    star_button()
    star_fly()
    star_slot()
    spark()
    star_bar()
    gift_box()
    gift_lid()
    lock()
    print("items", items())
    menu_sparkle()
    dim()
    print("bathroom", bath_props())
    print("bedroom", bed_props())
    print("kitchen", kitchen_props())
    print("garden", garden_props())
    print("tv lounge", len(tv_props()))
