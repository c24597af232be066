"""Tappable props of the bedroom and the sky swing park: curtains, the wall clock and its bell, books, letter and
number blocks, a jack-in-the-box, the lamp's glow, umbrellas, a bird and a flower pot.
Run `python3 tools/artgen/props.py`."""
from lib import *
import lib

INK = "#3A2838"
SPR = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "sprites")

# letters and numbers as chunky strokes in a 100 x 100 box
GLYPHS = {
    "a": "M22 88 L50 12 L78 88 M33 62 H67",
    "b": "M28 12 V88 M28 12 H54 Q74 12 74 31 Q74 50 54 50 H28 M54 50 Q78 50 78 69 Q78 88 54 88 H28",
    "c": "M76 26 Q66 12 50 12 Q22 12 22 50 Q22 88 50 88 Q66 88 76 74",
    "1": "M34 26 L54 12 V88 M34 88 H74",
    "2": "M26 32 Q30 12 50 12 Q74 12 74 33 Q74 52 26 88 H78",
    "3": "M26 22 Q38 12 52 12 Q74 12 74 31 Q74 48 50 50 Q78 52 78 70 Q78 88 50 88 Q34 88 22 78",
    "4": "M64 88 V12 L22 64 H80",
}


def save(sub, name, w, h, body, d=None):
    lib.OUT = os.path.join(SPR, sub)
    write(name, w, h, body, d)


def curtains():
    for state in ("open", "closed"):
        b = [line("M10 16 H550", "#B8784A", 12)]
        for side in (-1, 1):
            x0 = 280 + side * 250
            if state == "open":
                cx = 280 + side * 200
                b.append(path("M%d 10 Q%d 10 %d 10 Q%d 180 %d 390 Q%d 410 %d 390 Q%d 180 %d 10 Z" % (
                    x0 - side * 70, x0, x0 + side * 40, x0 + side * 60, x0 + side * 50, x0, cx - side * 30,
                    cx, x0 - side * 70), "#FF9FC0", 7, "#E0608E"))
                b.append(line("M%d 40 Q%d 200 %d 370" % (x0 - side * 20, x0 + side * 10, x0 - side * 10), "#E0608E", 5, opacity=0.5))
                b.append(circle(x0 + side * 5, 200, 16, "#FFD23F", 5, "#D9A020"))
            else:
                inner = 280 + side * 6
                b.append(path("M%d 10 L%d 10 Q%d 200 %d 400 L%d 400 Q%d 200 %d 10 Z" % (
                    x0 + side * 20, inner, inner - side * 6, inner, x0 + side * 30, x0 + side * 10, x0 + side * 20),
                    "#FF9FC0", 7, "#E0608E"))
                for k in range(1, 4):
                    x = x0 + (inner - x0) * k / 4
                    b.append(line("M%s 30 Q%s 200 %s 390" % (fmt(x), fmt(x + side * 8), fmt(x)), "#E0608E", 5, opacity=0.45))
        save("bedroom", "curtains_" + state, 560, 420, b)


def clock():
    b = [circle(70, 70, 62, "#FFFFFF", 8, "#C7B6E6"), circle(70, 70, 48, "#FFF6E0")]
    for a in range(0, 360, 90):
        r = math.radians(a)
        b.append(circle(70 + 36 * math.cos(r), 70 + 36 * math.sin(r), 5, "#A98BF5"))
    save("bedroom", "clock_face", 140, 140, b)
    save("bedroom", "clock_min", 140, 140, [line("M70 74 V30", INK, 7)])
    save("bedroom", "clock_hour", 140, 140, [line("M70 70 L96 80", INK, 8), circle(70, 70, 8, INK)])
    save("bedroom", "clock_bell", 90, 70, [path("M15 60 Q15 14 45 12 Q75 14 75 60 Z", "#FFD23F", 6, "#D9A020"),
                                          circle(45, 8, 6, "#D9A020"), line("M20 60 H70", "#D9A020", 6)])


def books():
    sets = [["#FF6B6B", "#4FA8F0", "#FFD23F", "#5DCB6A"], ["#4FA8F0", "#FFD23F", "#5DCB6A", "#FF6B6B"],
            ["#5DCB6A", "#FF6B6B", "#4FA8F0", "#FFD23F"]]
    hs = [96, 110, 86, 104]
    for n, cols in enumerate(sets, start=1):
        b = []
        for i, (c, h) in enumerate(zip(cols, hs)):
            tilt = ' transform="rotate(%d %d 118)"' % ((-12 if n == 2 and i == 3 else 10 if n == 3 and i == 0 else 0), 10 + i * 34 + 15)
            b.append('<g%s>' % tilt + rect(10 + i * 34, 118 - h, 30, h, c, 6, 5, darker(c)) +
                     line("M%d %d H%d" % (17 + i * 34, 118 - h + 16, 33 + i * 34), "#FFFFFF", 4, opacity=0.6) + '</g>')
        save("bedroom", "books_%d" % n, 160, 124, b)


def blocks():
    cols = {"a": "#FF6B6B", "b": "#4FA8F0", "c": "#5DCB6A", "1": "#A98BF5", "2": "#FF9F1C", "3": "#35C3C9", "4": "#FFD23F"}
    for k, g in GLYPHS.items():
        c = cols[k]
        b = [rect(6, 6, 108, 108, c, 18, 7, darker(c)), rect(18, 18, 84, 84, lighter(c, 0.55), 12),
             g_(line(g, darker(c, 0.55), 13), "translate(18 18) scale(0.84)")]
        save("bedroom", "block_" + k, 120, 120, b)


def g_(content, transform):
    return '<g transform="%s">%s</g>' % (transform, content)


def jack_box():
    d = Defs()
    save("bedroom", "jbox_body", 140, 120, [rect(8, 10, 124, 104, d.lin([(0, "#FF8FB8"), (1, "#F0609A")]), 14, 7, "#C03A70"),
                                           path("M70 30 L78 54 L102 54 L82 68 L90 92 L70 78 L50 92 L58 68 L38 54 L62 54 Z", "#FFD23F", 4, "#D9A020"),
                                           circle(132, 60, 9, "#FFD23F", 4, "#D9A020")], d)
    save("bedroom", "jbox_lid", 150, 40, [rect(4, 8, 142, 26, "#A98BF5", 10, 6, darker("#A98BF5"))])
    # two jokers on springs
    for n, (c, face) in enumerate((("#FF9F1C", "clown"), ("#5DCB6A", "frog")), start=1):
        b = [path("M70 190 " + " ".join("Q%d %d 70 %d" % (50 if i % 2 else 90, 180 - i * 14 - 7, 180 - i * 14 - 14) for i in range(5)),
                  "none", 7, "#8A8A9A")]
        b.append(circle(70, 70, 46, c, 7, darker(c)))
        b += [eye(54, 62, 9), eye(86, 62, 9), open_smile(70, 88, 32), cheek(44, 82, 8), cheek(96, 82, 8)]
        if face == "clown":
            b.append(circle(70, 76, 10, "#F0474F"))
            b.append(path("M40 34 L70 0 L100 34 Z", "#4FA8F0", 6, "#2A6AA8") + circle(70, 0, 8, "#FFD23F"))
        else:
            b.append(circle(46, 30, 18, c, 6, darker(c)) + circle(94, 30, 18, c, 6, darker(c)))
        save("bedroom", "joker_%d" % n, 140, 200, b)


def lamp_glow():
    d = Defs()
    save("bedroom", "lamp_glow", 260, 220, [ellipse(130, 110, 126, 106, d.rad([(0, "#FFF6B0", 0.85), (1, "#FFF6B0", 0)]))], d)


def umbrellas():
    for n, (c1, c2) in enumerate((("#FF6B6B", "#FFFFFF"), ("#4FA8F0", "#FFD23F")), start=1):
        o = [line("M120 60 V300", "#8A5A3A", 9), path("M120 300 Q120 320 138 318", "none", 8, "#8A5A3A")]
        o.append(path("M10 120 Q120 -10 230 120 Z", c1, 7, darker(c1)))
        for k in range(1, 4, 2):
            x = 10 + 220 * k / 4
            o.append(path("M%d 120 Q%d 40 120 55 Q%d 40 %d 120 Z" % (x - 27, x - 20, x + 20, x + 27), c2, 5, darker(c1)))
        save("skyswing", "umbrella_%d_open" % n, 240, 330, o)
        cl = [line("M120 60 V300", "#8A5A3A", 9), path("M120 300 Q120 320 138 318", "none", 8, "#8A5A3A"),
              path("M120 50 Q100 120 112 230 L128 230 Q140 120 120 50 Z", c1, 6, darker(c1)),
              line("M110 150 H130", c2, 6)]
        save("skyswing", "umbrella_%d_closed" % n, 240, 330, cl)


def birds():
    c = "#4FA8F0"
    for n in range(1, 4):
        wing = ["M40 70 Q20 40 50 46", "M40 64 Q16 20 56 40", "M42 72 Q30 84 60 80"][n - 1]
        b = [ellipse(64, 74, 40, 32, c, 7, darker(c)), circle(96, 52, 24, c, 7, darker(c)),
             path("M118 50 L138 56 L118 62 Z", "#FF9F1C", 4, "#C86A10"), eye(100, 48, 7),
             path(wing + " Q60 60 40 70 Z", lighter(c, 0.3), 6, darker(c)),
             line("M56 104 V118 M74 104 V118", "#FF9F1C", 5)]
        if n == 3:
            b.append(open_smile(112, 70, 10))
        save("skyswing", "songbird_%d" % n, 150, 124, b)


def flowers():
    for n in range(1, 4):
        b = [path("M40 150 L120 150 L108 210 L52 210 Z", "#E07A4A", 6, "#A0502A"), rect(34, 138, 92, 18, "#F08A5A", 8, 5, "#A0502A"),
             line("M80 140 V%d" % (100 - n * 14), "#3A9A4A", 7)]
        if n == 1:
            b.append(ellipse(80, 86, 12, 18, "#5DCB6A", 5, "#3A9A4A"))
        else:
            b.append(flower(80, 96 - n * 14, 14 + n * 8, "#FF8FB8" if n == 2 else "#FFD23F", stem=False))
        b.append(ellipse(62, 124, 16, 8, "#5DCB6A", 4, "#3A9A4A") + ellipse(98, 118, 16, 8, "#5DCB6A", 4, "#3A9A4A"))
        save("skyswing", "flower_%d" % n, 160, 220, b)


for f in (curtains, clock, books, blocks, jack_box, lamp_glow, umbrellas, birds, flowers):
    f()


def goal():
    save("playground", "goal_post", 300, 220, [path("M20 210 V20 H280 V210", "none", 14, "#FFFFFF"),
                                             path("M20 210 V20 H280 V210", "none", 5, "#C8C8D8")])
    n = []
    for x in range(30, 280, 25):
        n.append(line("M%d 26 L%d 206" % (x, x - 8), "#FFFFFF", 3, opacity=0.85))
    for y in range(40, 210, 22):
        n.append(line("M26 %d H276" % y, "#FFFFFF", 3, opacity=0.85))
    save("playground", "goal_net", 300, 220, n)


def dressing_props():
    d = Defs()
    w = [rect(6, 6, 198, 428, d.lin([(0, "#F2B880"), (1, "#D9985A")], 0, 0, 1, 0), 14, 7, "#A8703E"),
         rect(206, 6, 198, 428, d.lin([(0, "#D9985A"), (1, "#F2B880")], 0, 0, 1, 0), 14, 7, "#A8703E"),
         rect(30, 40, 150, 170, "none", 12, 5, "#C88A4E"), rect(230, 40, 150, 170, "none", 12, 5, "#C88A4E"),
         rect(30, 240, 150, 170, "none", 12, 5, "#C88A4E"), rect(230, 240, 150, 170, "none", 12, 5, "#C88A4E"),
         circle(186, 230, 12, "#FFD23F", 5, "#C89A20"), circle(224, 230, 12, "#FFD23F", 5, "#C89A20")]
    save("dressing", "wardrobe_doors", 410, 440, w, d)
    save("dressing", "mirror_shine", 300, 440, [
        line("M70 300 L190 80", "#FFFFFF", 26, opacity=0.7), line("M120 340 L220 160", "#FFFFFF", 14, opacity=0.6),
        path("M230 60 L238 80 L258 88 L238 96 L230 116 L222 96 L202 88 L222 80 Z", "#FFFFFF"),
        path("M80 360 L86 374 L100 380 L86 386 L80 400 L74 386 L60 380 L74 374 Z", "#FFFFFF")])
    save("dressing", "perfume", 120, 170, [
        rect(20, 60, 80, 100, d.lin([(0, "#FFC6E8"), (1, "#FF8FC8")]), 22, 6, "#D0609A"),
        rect(44, 30, 32, 34, "#D0D0E8", 6, 5, "#9A9AB4"), circle(60, 22, 16, "#A98BF5", 5, "#7A5AC8"),
        line("M36 84 V130", "#FFFFFF", 8, opacity=0.6)], d)


goal()
dressing_props()
print("ok")
