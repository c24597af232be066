"""Sprites of the achievements screen and its pop-ups (assets/sprites/achievements)."""
import re
from lib import *
from shell import trophy

SUB = "achievements"
INK = "#3A2838"


def save(name, w, h, body, defs=None):
    os.makedirs(os.path.join(OUT, SUB), exist_ok=True)
    return write(SUB + "/" + name, w, h, body, defs)


def q(*v):
    return " ".join(fmt(float(x)) for x in v)


def star_pts(cx, cy, ro, ri, n=5, rot=-math.pi / 2):
    pts = []
    for i in range(2 * n):
        a = rot + math.pi * i / n
        r = ro if i % 2 == 0 else ri
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def star(cx, cy, ro, fill, sw=0, stroke=None, ri=None, **kw):
    return path(poly(star_pts(cx, cy, ro, ri or ro * 0.48)), fill, sw, stroke, **kw)


def sparkle(cx, cy, r, fill="#FFE14D", stroke="#F0A019"):
    k = r * 0.2
    d = "M%s Q%s %s Q%s %s Q%s %s Q%s Z" % (
        q(cx, cy - r), q(cx + k, cy - k), q(cx + r, cy), q(cx + k, cy + k), q(cx, cy + r),
        q(cx - k, cy + k), q(cx - r, cy), q(cx - k, cy - k, cx, cy - r))
    return path(d, fill, max(2, r * 0.22), stroke)


def drop(cx, top, w, fill, sw, stroke=None):
    """A water drop: point at the top, round below (radius w)."""
    cy = top + w * 1.7
    d = "M%s C%s %s %s A%s 0 0 1 %s C%s %s %s Z" % (
        q(cx, top), q(cx + w * 0.25, top + w * 0.7), q(cx + w, cy - w * 0.6), q(cx + w, cy), q(w, w),
        q(cx - w, cy), q(cx - w, cy - w * 0.6), q(cx - w * 0.25, top + w * 0.7), q(cx, top))
    return path(d, fill, sw, stroke) + ellipse(cx - w * 0.38, cy - w * 0.2, w * 0.2, w * 0.34, "#FFFFFF", opacity=0.7)


def shine(cx, cy, rx, ry, rot=-30, op=0.6):
    return ellipse(cx, cy, rx, ry, "#FFFFFF", opacity=op, transform="rotate(%s %s)" % (rot, q(cx, cy)))


def twopass(shapes, fill, sw, stroke=None):
    """Draw shapes (a function of (fill, stroke width)) as one outlined silhouette."""
    st = stroke or darker(fill)
    return shapes(st, sw * 2) + shapes(fill, 0)


def ell_band(cx, cy, rx, ry, a, b):
    """The vertical slice of an ellipse between x=a and x=b."""
    def yy(x):
        return ry * math.sqrt(max(0.0, 1 - ((x - cx) / rx) ** 2))
    return "M%s A%s 0 0 1 %s V%s A%s 0 0 1 %s Z" % (
        q(a, cy - yy(a)), q(rx, ry), q(b, cy - yy(b)), fmt(float(cy + yy(b))), q(rx, ry), q(a, cy + yy(a)))


# ---------- the twenty pictures (120 x 120, transparent) ----------

def pic_watertab(d):
    metal = d.lin([(0, "#EEF5FB"), (1, "#A9C0D6")])
    ms = "#6A84A0"
    body = "M14 34 H64 Q92 34 92 60 V66 H72 V62 Q72 56 64 56 H14 Z"
    return [rect(8, 28, 16, 34, metal, 5, 5, ms),
            path(body, metal, 5, ms),
            rect(70, 62, 24, 10, "#8FA8C0", 4, 4, ms),
            rect(44, 20, 12, 16, metal, 3, 4, ms),
            rect(26, 10, 48, 14, P["blue"], 7, 5),
            circle(50, 17, 4, "#FFFFFF", opacity=0.8),
            line("M24 40 H56", "#FFFFFF", 4, opacity=0.7),
            drop(83, 78, 10, P["sea"], 4)]


def pic_bees(d):
    body = d.rad([(0, "#FFF08A"), (1, P["yellow"])], cx=0.55, cy=0.4, r=0.6)
    cx, cy, rx, ry = 58, 70, 42, 30
    out = [ellipse(40, 38, 14, 22, "#E8F7FF", 4, "#8CC8E8", transform="rotate(-25 40 38)"),
           ellipse(64, 34, 13, 21, "#E8F7FF", 4, "#8CC8E8", transform="rotate(20 64 34)"),
           path(poly([(18, 64), (4, 72), (18, 80)]), INK, 3, INK),
           line("M82 46 Q84 30 94 26", INK, 4), circle(95, 25, 5, P["coral"], 3),
           line("M90 50 Q100 38 110 38", INK, 4), circle(110, 37, 5, P["coral"], 3),
           ellipse(cx, cy, rx, ry, body)]
    for a, b in ((28, 38), (48, 58)):
        out.append(path(ell_band(cx, cy, rx, ry, a, b), "#5A3A2A"))
    out += [ellipse(cx, cy, rx, ry, "none", 5, darker(P["yellow"])),
            eye(76, 64, 7), eye(90, 64, 7),
            cheek(72, 78, 5), cheek(96, 76, 5),
            smile(84, 78, 6, 3)]
    return out


def pic_clean(d):
    sp = "#FFD84A"
    out = [g([rect(18, 50, 76, 46, sp, 14, 5),
              rect(18, 40, 76, 20, P["green"], 9, 5),
              ellipse(36, 74, 5, 4, darker(sp, 0.85)), ellipse(56, 84, 6, 4, darker(sp, 0.85)),
              ellipse(74, 70, 5, 4, darker(sp, 0.85)), ellipse(46, 66, 3, 2.5, darker(sp, 0.85)),
              ellipse(82, 86, 3, 2.5, darker(sp, 0.85)),
              line("M28 46 H60", "#FFFFFF", 4, opacity=0.5)], transform="rotate(-10 56 70)")]
    for x, y, r in ((86, 32, 14), (62, 22, 9), (104, 58, 8), (38, 28, 6)):
        out += [circle(x, y, r, "#D8F2FF", 3, "#6FB8E0"),
                line("M%s A%s 0 0 1 %s" % (q(x - r * 0.55, y - r * 0.1), q(r * 0.55, r * 0.55), q(x - r * 0.05, y - r * 0.58)),
                     "#FFFFFF", max(2, r * 0.25))]
    return out


def pic_coffee(d):
    mug = P["coral"]
    cup = "M26 50 H86 V72 Q86 98 56 98 Q26 98 26 72 Z"
    steam = []
    for x in (44, 58, 72):
        s = "M%s Q%s %s Q%s %s" % (q(x, 42), q(x - 8, 34), q(x, 26), q(x + 8, 18), q(x, 10))
        steam += [line(s, "#B8C4DC", 9), line(s, "#FFFFFF", 4)]
    return steam + [
        ellipse(56, 102, 44, 9, "#FFFFFF", 5, "#9AAAC4"),
        line("M84 58 Q106 58 100 76 Q96 86 82 84", darker(mug), 15),
        line("M84 58 Q106 58 100 76 Q96 86 82 84", mug, 6),
        path(cup, mug, 5),
        ellipse(56, 51, 28, 6, "#8A4E2A", 3, "#6A3A22"),
        line("M36 64 V76", "#FFFFFF", 5, opacity=0.55),
        path("M56 86 l-7 -7 a4.5 4.5 0 0 1 7 -6 a4.5 4.5 0 0 1 7 6 Z", "#FFFFFF", opacity=0.85)]


def pic_eating_task(d):
    fm, fs = "#DDE6EE", "#7890A8"

    def fork(c, w):
        return (line("M94 16 V36 M104 16 V36 M114 16 V36", c, 5 + w) +
                path("M94 34 Q94 54 104 56 Q114 54 114 34 Z", c, w, c) +
                rect(99, 52, 10, 54, c, 5, w, c))
    return [ellipse(50, 106, 36, 6, "#3A2030", opacity=0.12),
            circle(50, 62, 40, "#FFFFFF", 5, "#8FB0CC"),
            circle(50, 62, 28, "#EEF6FF", 3, "#BCD3E6"),
            ellipse(44, 58, 14, 9, "#FF9F1C", 4, transform="rotate(-20 44 58)"),
            circle(60, 70, 6, P["green"], 3), circle(50, 74, 5, P["green"], 3), circle(64, 58, 5, P["green"], 3),
            fork(fs, 4), fork(fm, 0),
            line("M104 60 V98", "#FFFFFF", 3, opacity=0.8)]


def pic_chicken(d):
    meat = d.rad([(0, "#F2B06A"), (0.7, "#D9823E"), (1, "#B8612A")], cx=0.4, cy=0.35, r=0.7)
    bone = "#FFF3DA"
    bs = "#C8A878"

    def b(c, w):
        return (line("M60 62 L88 90", c, 14 + w) + circle(96, 88, 9 + w / 2, c) + circle(88, 98, 9 + w / 2, c))
    return [b(bs, 8), b(bone, 0),
            ellipse(44, 46, 34, 28, meat, 5, "#8A4A22", transform="rotate(-40 44 46)"),
            line("M30 36 Q38 26 50 26", "#FFFFFF", 5, opacity=0.55),
            circle(54, 56, 3, "#8A4A22", opacity=0.5), circle(36, 56, 2.5, "#8A4A22", opacity=0.5),
            circle(46, 40, 2.5, "#8A4A22", opacity=0.5)]


def pic_fruit(d):
    ban = d.lin([(0, "#FFF07A"), (1, "#FFCC2E")])
    outer = "M26 26 Q14 84 64 98 Q90 104 104 90 Q106 86 100 84 Q70 88 52 66 Q38 48 38 26 Z"
    return [path(outer, ban, 5, "#D0901A"),
            line("M42 40 Q46 70 76 82", "#FFFFFF", 5, opacity=0.6),
            line("M30 44 Q32 78 62 92", "#E0A020", 3, opacity=0.5),
            rect(26, 14, 12, 16, "#8A6A3A", 4, 4, "#5A3A22"),
            circle(103, 87, 4, "#5A3A22")]


def pic_balloon(d):
    def bal(cx, cy, rx, ry, c, sx):
        gr = d.rad([(0, lighter(c, 0.45)), (0.7, c), (1, darker(c, 0.85))], cx=0.38, cy=0.3, r=0.7)
        by = cy + ry
        return (line("M%s Q%s %s" % (q(cx, by + 6), q(cx - 10 * sx, by + 24), q(58, 112)), "#8A7A9A", 3) +
                path(poly([(cx, by - 2), (cx - 5, by + 7), (cx + 5, by + 7)]), c, 3) +
                ellipse(cx, cy, rx, ry, gr, 5, darker(c)) +
                shine(cx - rx * 0.4, cy - ry * 0.4, rx * 0.18, ry * 0.28, 25))
    return [bal(78, 40, 24, 29, P["blue"], -1), bal(42, 48, 26, 31, P["red"], 1)]


def pic_goldfree(d):
    gold = d.rad([(0, "#FFF3A0"), (0.6, P["gold"]), (1, "#F0A010")], cx=0.4, cy=0.35, r=0.7)
    return [ellipse(60, 108, 36, 6, "#3A2030", opacity=0.12),
            circle(60, 60, 44, "#E09A10", 5, "#A8700E"),
            circle(60, 55, 44, gold, 5, "#B87A10"),
            circle(60, 55, 33, "none", 4, "#E8A61A"),
            star(60, 56, 24, "#FFFFFF", 4, "#E89A10", ri=11),
            shine(38, 32, 9, 5, -40, 0.7)]


def pic_sleep(d):
    # crescent: big circle minus a shifted one
    c1, r1, c2, r2 = (52, 64), 40, (80, 44), 32
    dx, dy = c2[0] - c1[0], c2[1] - c1[1]
    dd = math.hypot(dx, dy)
    a = (r1 * r1 - r2 * r2 + dd * dd) / (2 * dd)
    h = math.sqrt(r1 * r1 - a * a)
    mx, my = c1[0] + a * dx / dd, c1[1] + a * dy / dd
    p1 = (mx + h * dy / dd, my - h * dx / dd)
    p2 = (mx - h * dy / dd, my + h * dx / dd)
    moon = "M%s A%s 0 1 0 %s A%s 0 0 1 %s Z" % (q(*p1), q(r1, r1), q(*p2), q(r2, r2), q(*p1))
    mg = d.rad([(0, "#FFF3A0"), (1, "#FFD23F")], cx=0.35, cy=0.6, r=0.7)

    def z(x, y, s, c, w):
        return line("M%s H%s L%s H%s" % (q(x, y), fmt(float(x + s)), q(x, y + s), fmt(float(x + s))), c, w)
    zc = P["purple"]
    return [path(moon, mg, 5, "#D09A1A"),
            line("M22 60 Q27 65 32 60", INK, 3.5), line("M38 70 Q43 75 48 70", INK, 3.5),
            cheek(24, 74, 5), smile(38, 84, 6, 3),
            z(80, 14, 20, darker(zc), 11), z(80, 14, 20, lighter(zc, 0.2), 5),
            z(98, 44, 13, darker(zc), 10), z(98, 44, 13, lighter(zc, 0.2), 4.5),
            star(92, 88, 7, "#FFFFFF", 2.5, "#9A86D0")]


def pic_bathtub(d):
    tub = "M14 60 H106 V70 Q106 98 80 98 H40 Q14 98 14 70 Z"
    foam = [(26, 56, 10), (40, 50, 12), (84, 50, 11), (98, 56, 9)]
    duck = P["yellow"]
    return [circle(30, 102, 6, "#9AAAC4", 4, "#6A7A94"), circle(90, 102, 6, "#9AAAC4", 4, "#6A7A94"),
            puff(foam, "#FFFFFF", 3.5, "#8FC4E4"),
            ellipse(64, 50, 18, 12, duck, 4), circle(56, 34, 11, duck, 4),
            path("M45 34 Q38 36 40 40 Q44 41 47 38 Z", "#FF9F1C", 3),
            ellipse(70, 46, 8, 5, lighter(duck, 0.4), 0),
            circle(57, 31, 2.5, INK), cheek(62, 38, 3),
            path(tub, "#FFFFFF", 5, "#8FB0CC"),
            rect(10, 56, 100, 12, "#EEF6FF", 6, 5, "#8FB0CC"),
            line("M28 76 Q30 88 42 90", "#C8DCEC", 5),
            circle(100, 28, 6, "#D8F2FF", 2.5, "#6FB8E0"), circle(18, 34, 4, "#D8F2FF", 2, "#6FB8E0")]


def pic_gather_family(d):
    heart = "M60 30 l-10 -10 a6 6 0 0 1 10 -8 a6 6 0 0 1 10 8 Z"
    return [ellipse(60, 106, 46, 6, "#3A2030", opacity=0.12),
            pebble(31, 62, 24, 22, d, fill="#FFB6A0", seed=3),
            pebble(89, 62, 24, 22, d, fill="#C9B8F5", seed=9),
            pebble(60, 80, 26, 24, d, seed=5, mood="open"),
            path(heart, P["pink"], 3)]


def pic_tv(d):
    body = P["purple"]
    scr = d.lin([(0, "#BDEBFF"), (1, "#5EC4FF")])
    return [line("M60 34 L42 12 M60 34 L80 10", "#6A5A80", 4), circle(42, 12, 4.5, P["coral"], 3),
            circle(80, 10, 4.5, P["coral"], 3),
            rect(24, 94, 10, 14, darker(body), 4, 4), rect(86, 94, 10, 14, darker(body), 4, 4),
            rect(12, 32, 96, 66, body, 16, 5),
            rect(22, 42, 62, 46, scr, 10, 4, "#3A78B8"),
            path("M30 50 H46 L30 72 Z", "#FFFFFF", opacity=0.55),
            circle(96, 52, 5, P["yellow"], 3), circle(96, 68, 5, P["green"], 3),
            line("M92 82 H100", darker(body, 0.8), 3)]


def pic_animate(d):
    stick = "M26 100 L70 56"
    return [line(stick, INK, 16), line(stick, "#7A5AB8", 8), line("M62 64 L70 56", "#FFFFFF", 8),
            star(80, 40, 26, P["yellow"], 5, "#D89A10", ri=13, transform="rotate(10 80 40)"),
            circle(74, 40, 2.5, INK), circle(86, 42, 2.5, INK), smile(80, 47, 4, 2.5),
            star(30, 30, 10, P["pink"], 3), star(104, 82, 9, P["teal"], 3),
            circle(48, 48, 3, P["yellow"]), circle(98, 14, 3, P["pink"])]


def pic_plants(d):
    pot = P["roof"]
    leaf = P["green"]
    return [line("M60 66 V38", "#3E9A3A", 5),
            path("M58 58 Q40 58 30 42 Q48 38 58 54 Z", leaf, 4),
            path("M62 54 Q76 36 94 40 Q86 58 62 58 Z", leaf, 4),
            flower(60, 30, 13, P["pink"], stem=False, sw=3.5),
            path("M30 72 H90 L84 106 Q83 110 78 110 H42 Q37 110 36 106 Z", pot, 5),
            rect(24, 62, 72, 16, lighter(pot, 0.15), 7, 5, darker(pot)),
            line("M36 70 H60", "#FFFFFF", 4, opacity=0.5),
            circle(50, 92, 4, "#FFFFFF", opacity=0.45), circle(66, 96, 3, "#FFFFFF", opacity=0.45)]


def pic_music(d):
    c = P["purple"]

    def note(f, w):
        ww = w / 2
        return (ellipse(36, 92, 16 + ww, 12 + ww, f, transform="rotate(-20 36 92)") +
                ellipse(86, 80, 16 + ww, 12 + ww, f, transform="rotate(-20 86 80)") +
                rect(44 - ww, 26 - ww, 9 + w, 66 + w, f) + rect(94 - ww, 14 - ww, 9 + w, 66 + w, f) +
                path("M%s L%s L%s L%s Z" % (q(44 - ww, 24 - ww), q(103 + ww, 10 - ww), q(103 + ww, 30 + ww),
                                             q(44 - ww, 44 + ww)), f))
    return [note(darker(c), 10), note(c, 0),
            shine(30, 88, 5, 3, -20, 0.6), shine(80, 76, 5, 3, -20, 0.6),
            line("M50 30 L96 18", "#FFFFFF", 3, opacity=0.5)]


def pic_rocket_task(d):
    body = d.lin([(0, "#FFFFFF"), (1, "#DCE4F4")], 0, 0, 1, 0)
    red = P["red"]
    flame = "M52 82 Q60 118 68 82 Z"
    r = [path("M46 80 Q60 124 74 80 Z", P["orange"], 4, "#D06A10"), path(flame, P["yellow"]),
         path("M40 62 Q24 70 26 88 L42 80 Z", red, 4), path("M80 62 Q96 70 94 88 L78 80 Z", red, 4),
         path("M60 8 Q84 28 82 66 L78 82 H42 L38 66 Q36 28 60 8 Z", body, 5, "#7A8AB0"),
         path("M60 8 Q73 18 78 30 H42 Q47 18 60 8 Z", red, 4),
         circle(60, 50, 11, "#8FD8FF", 4, "#4A7AB0"), shine(56, 46, 3, 5, 30, 0.8),
         line("M60 68 V80", "#7A8AB0", 4),
         line("M46 36 Q44 52 46 66", "#FFFFFF", 4, opacity=0.8)]
    return [g(r, transform="rotate(35 60 60)")]


def pic_dryer(d):
    c = P["pink"]
    dk = darker(c)
    air = "#8FC4E4"
    return [line("M104 38 H114 M102 48 H116 M104 58 H114", air, 4),
            rect(44, 56, 20, 50, darker(c, 0.85), 9, 5, dk, transform="rotate(12 54 80)"),
            rect(50, 72, 8, 12, P["yellow"], 3, 2.5, transform="rotate(12 54 80)"),
            rect(78, 34, 22, 28, darker(c, 0.85), 6, 5, dk),
            rect(30, 28, 62, 40, c, 18, 5, dk),
            circle(34, 48, 24, c, 5, dk),
            circle(34, 48, 13, "#FFE3EE", 4, dk),
            line("M28 44 H40 M28 52 H40", dk, 3),
            line("M54 36 H80", "#FFFFFF", 4, opacity=0.6)]


def pic_fragrance(d):
    glass = d.lin([(0, "#FFC4E0"), (1, "#C79BF5")])
    gold = d.lin([(0, "#FFF08A"), (1, "#F0A810")], 0, 0, 1, 0)
    heart = "M57 88 l-10 -10 a6 6 0 0 1 10 -8 a6 6 0 0 1 10 8 Z"
    return [circle(18, 22, 3.5, "#C9B8F5"), circle(10, 34, 3, "#C9B8F5"), circle(24, 36, 4, "#C9B8F5"),
            circle(14, 46, 2.5, "#C9B8F5"),
            line("M70 30 Q86 26 94 38", "#8A7A9A", 4),
            circle(98, 46, 11, P["pink"], 4), shine(94, 42, 3, 4, 30, 0.7),
            rect(46, 36, 22, 18, gold, 4, 4, "#B87A10"),
            rect(40, 20, 34, 18, gold, 6, 4, "#B87A10"),
            rect(26, 50, 62, 58, glass, 20, 5, "#9A6AC8"),
            path(heart, "#FFFFFF", opacity=0.75),
            line("M36 62 V82", "#FFFFFF", 5, opacity=0.7)]


def pic_mask(d):
    c = P["red"]
    m = "M14 52 Q22 34 44 36 Q54 38 60 44 Q66 38 76 36 Q98 34 106 52 Q104 76 84 80 Q70 82 60 70 Q50 82 36 80 Q16 76 14 52 Z"
    return [path("M20 60 Q8 74 10 94 L18 88 L22 96 Q22 78 28 66 Z", darker(c, 0.85), 4, darker(c)),
            path(m, c, 5),
            path("M28 56 Q34 46 46 50 Q52 54 50 62 Q42 68 32 64 Z", "#FFFFFF", 4, darker(c)),
            path("M92 56 Q86 46 74 50 Q68 54 70 62 Q78 68 88 64 Z", "#FFFFFF", 4, darker(c)),
            circle(42, 57, 4.5, INK), circle(78, 57, 4.5, INK),
            line("M26 44 Q36 38 48 42", "#FFFFFF", 4, opacity=0.5)]


KEYS = ["watertab", "bees", "clean", "coffee", "eating_task", "chicken", "fruit", "balloon", "goldfree", "sleep",
        "bathtub", "gather_family", "tv", "animate", "plants", "music", "rocket_task", "dryer", "fragrance", "mask"]

# where the sparkles of a finished icon go (the pictures differ in where they leave room)
SPARK = {"coffee": [(102, 22, 11), (16, 36, 7)], "clean": [(106, 28, 9), (14, 96, 7)],
         "sleep": [(18, 26, 9), (106, 72, 7)], "animate": [(106, 40, 9), (14, 56, 7)],
         "balloon": [(104, 86, 10), (14, 20, 7)], "fragrance": [(100, 16, 10), (106, 98, 7)],
         "rocket_task": [(18, 24, 10), (104, 100, 7)], "tv": [(104, 18, 9), (14, 20, 7)],
         "dryer": [(104, 98, 9), (86, 14, 7)], "watertab": [(104, 22, 10), (22, 94, 7)],
         "mask": [(102, 20, 10), (18, 22, 7)], "music": [(20, 30, 10), (108, 104, 7)], "plants": [(102, 22, 10), (16, 26, 7)]}
DEFAULT_SPARK = [(102, 18, 10), (16, 22, 7)]


def mute(h):
    r, g_, b = rgb(h)
    lum = 0.3 * r + 0.59 * g_ + 0.11 * b
    grey = (lum * 0.92 + 6, lum * 0.92 + 4, lum * 0.92 + 16)
    k = 0.22
    mixed = [grey[i] * (1 - k) + (r, g_, b)[i] * k for i in range(3)]
    return lighter(hexc(*mixed), 0.28)


def mute_svg(s):
    return re.sub(r"#[0-9A-Fa-f]{6}", lambda m: mute(m.group(0)), s)


def lock(cx, cy):
    return "".join([circle(cx, cy + 2, 20, "#FFFFFF", opacity=0.9),
                    line("M%s V%s A%s 0 0 1 %s V%s" % (q(cx - 8, cy - 1), fmt(float(cy - 8)), q(8, 8),
                                                       q(cx + 8, cy - 8), fmt(float(cy - 1))), "#6E6282", 5),
                    rect(cx - 13, cy - 3, 26, 20, "#A99DC0", 6, 4, "#6E6282"),
                    circle(cx, cy + 5, 3, "#5A4E6E"), rect(cx - 1.5, cy + 5, 3, 7, "#5A4E6E", 1.5)])


def dotted_ring(cx, cy, r, n=28):
    return "".join(circle(cx + r * math.cos(2 * math.pi * i / n), cy + r * math.sin(2 * math.pi * i / n), 2.4,
                          "#A99DC0") for i in range(n))


def icons():
    n = 0
    for key in KEYS:
        d = Defs()
        pic = "".join(globals()["pic_" + key](d))
        spark = "".join(sparkle(x, y, r) for x, y, r in SPARK.get(key, DEFAULT_SPARK))
        n += save("ach_%s_on" % key, 120, 120, [pic, spark], d)
        d.items = [mute_svg(s) for s in d.items]
        n += save("ach_%s_off" % key, 120, 120, [dotted_ring(60, 60, 55), mute_svg(pic), lock(96, 94)], d)
    return n


# ---------- the screen ----------

LILAC, LILAC_DK = "#C9B4F5", "#9C7CE0"
CONF = [P["coral"], P["yellow"], P["teal"], P["purple"], P["green"], P["pink"], P["orange"], P["blue"]]


def ribbon_banner(cx, top, w, h, d):
    """A ribbon across the top with folded tails; the middle stays plain for a title."""
    red = P["coral"]
    dk = darker(red, 0.6)
    x0, x1, y0, y1 = cx - w / 2, cx + w / 2, top, top + h
    bow = h * 0.16
    band = d.lin([(0, lighter(red, 0.25)), (1, red)])
    tw, drop_ = h * 1.1, h * 0.28
    out = []
    for s in (-1, 1):
        xe = x0 if s < 0 else x1
        xo = xe + s * tw
        ty0, ty1 = y0 + drop_, y1 + drop_
        out.append(path(poly([(xe, ty0), (xo, ty0), (xo - s * h * 0.32, (ty0 + ty1) / 2), (xo, ty1), (xe, ty1)]),
                        darker(red, 0.85), 7, dk))
        out.append(path(poly([(xe, y1 - 4), (xe, ty1), (xe - s * h * 0.3, y1 - 4)]), darker(red, 0.6), 6, dk))
    top_edge = "M%s Q%s %s" % (q(x0, y0), q(cx, y0 - bow * 2), q(x1, y0))
    bot_edge = "L%s Q%s %s Z" % (q(x1, y1), q(cx, y1 - bow * 2), q(x0, y1))
    out.append(path(top_edge + " " + bot_edge, band, 7, dk))
    for yy, k in ((y0 + h * 0.16, 1), (y1 - h * 0.16, 1)):
        out.append(line("M%s Q%s %s" % (q(x0 + 24, yy), q(cx, yy - bow * 2), q(x1 - 24, yy)), P["yellow"], 6,
                        opacity=0.9))
    for s in (-1, 1):
        out.append(star(cx + s * (w / 2 - 56), (y0 + y1) / 2 - bow * 0.3, 20, P["yellow"], 5, "#D89A10"))
    return "".join(out)


def bunting(x0, y0, x1, y1, sag, n, seed):
    out = [line("M%s Q%s %s" % (q(x0, y0), q((x0 + x1) / 2, (y0 + y1) / 2 + sag * 2), q(x1, y1)), "#8A6A9A", 5)]
    for i in range(n):
        t = (i + 0.5) / n
        # point on the quadratic and its slope
        mx, my = (x0 + x1) / 2, (y0 + y1) / 2 + sag * 2
        px = (1 - t) ** 2 * x0 + 2 * (1 - t) * t * mx + t * t * x1
        py = (1 - t) ** 2 * y0 + 2 * (1 - t) * t * my + t * t * y1
        c = CONF[(i + seed) % len(CONF)]
        out.append(path(poly([(px - 26, py - 2), (px + 26, py - 2), (px, py + 52)]), c, 5,
                        transform="rotate(%s %s)" % (fmt(float(math.degrees(math.atan2(
                            2 * (1 - t) * (my - y0) + 2 * t * (y1 - my), 2 * (1 - t) * (mx - x0) + 2 * t * (x1 - mx))))),
                            q(px, py))))
    return "".join(out)


def confetti(rnd, x, y, big=True):
    c = rnd.choice(CONF)
    k = rnd.random()
    a = rnd.randint(0, 179)
    op = rnd.uniform(0.55, 0.85) if big else rnd.uniform(0.25, 0.4)
    s = rnd.uniform(0.8, 1.25) * (1 if big else 0.7)
    if k < 0.4:
        return rect(x - 7 * s, y - 13 * s, 14 * s, 26 * s, c, 5 * s, transform="rotate(%d %s)" % (a, q(x, y)),
                    opacity=op)
    if k < 0.7:
        return circle(x, y, 8 * s, c, opacity=op)
    if k < 0.85:
        return line("M%s q%s %s q%s %s" % (q(x - 16 * s, y), q(8 * s, -12 * s), q(16 * s, 0), q(8 * s, 12 * s),
                                              q(16 * s, 0)), c, 6 * s, transform="rotate(%d %s)" % (a, q(x, y)),
                    opacity=op)
    return star(x, y, 12 * s, c, opacity=op, transform="rotate(%d %s)" % (a, q(x, y)))


def background():
    d = Defs()
    W, H = 1920, 1080
    rnd = random.Random(7)
    b = [rect(0, 0, W, H, d.lin([(0, "#D6C8FF"), (0.45, "#F0EAFF"), (1, "#FFF2E2")]))]
    rays = []
    for i in range(18):
        a = math.pi * (i / 17.0) + 0.0
        a0, a1 = a - 0.05, a + 0.05
        rays.append(poly([(960, 100), (960 + 1400 * math.cos(a0), 100 + 1400 * math.sin(a0)),
                          (960 + 1400 * math.cos(a1), 100 + 1400 * math.sin(a1))]))
    b.append(path(" ".join(rays), "#FFFFFF", opacity=0.18))
    for _ in range(14):
        b.append(circle(rnd.uniform(0, W), rnd.uniform(0, H), rnd.uniform(40, 130), "#FFFFFF",
                        opacity=round(rnd.uniform(0.12, 0.3), 2)))
    # a soft floor glow at the bottom
    b.append(ellipse(960, 1150, 1200, 200, "#FFFFFF", opacity=0.35))
    b.append(bunting(-20, 20, 380, 80, 36, 5, 0))
    b.append(bunting(1540, 80, 1940, 20, 36, 5, 3))
    # confetti: lively in the side margins, faint behind the list
    placed = 0
    while placed < 150:
        x, y = rnd.uniform(20, W - 20), rnd.uniform(200, H - 20)
        side = x < 210 or x > W - 210
        if side or rnd.random() < 0.25:
            b.append(confetti(rnd, x, y, side))
            placed += 1
    for x, y in ((150, 160), (1770, 170), (360, 180), (1560, 190)):
        b.append(sparkle(x, y, 22, "#FFFFFF", "#C9A8F0"))
    b.append(ribbon_banner(960, 36, 900, 130, d))
    return save("ach_bg", W, H, b, d)


def row():
    d = Defs()
    W, H = 1500, 170
    face = d.lin([(0, "#FFFFFF"), (1, "#FFF6EA")])
    b = [rect(10, 16, 1484, 150, "#3A2030", 44, opacity=0.15),
         rect(4, 12, 1492, 148, LILAC, 44, 5, LILAC_DK),
         rect(4, 4, 1492, 148, face, 44, 5, LILAC_DK),
         line("M60 14 H900", "#FFFFFF", 6, opacity=0.9),
         rect(1190, 22, 288, 112, "#F3ECFF", 34, 4, "#DCCBFA"),
         circle(100, 78, 66, "#F3ECFF")]
    return save("ach_row", W, H, b, d)


def icon_frame():
    d = Defs()
    ring = d.lin([(0, "#FFFFFF"), (1, "#DCCBFF")])
    well = d.rad([(0, "#FFFFFF"), (0.75, "#FAF6FF"), (1, "#ECE2FF")])
    b = [circle(70, 75, 64, "#3A2030", opacity=0.18),
         circle(70, 70, 64, ring, 5, LILAC_DK),
         circle(70, 70, 57, well, 3, LILAC),
         line("M32 44 A46 46 0 0 1 60 26", "#FFFFFF", 5, opacity=0.9)]
    return save("ach_icon_frame", 140, 140, b, d)


def bars():
    d = Defs()
    tr = d.lin([(0, "#D6C6F5"), (0.5, "#E9E0FB"), (1, "#F6F2FF")])
    b = [rect(2, 2, 516, 40, "#FFFFFF", 20, 4, LILAC_DK),
         rect(7, 7, 506, 30, tr, 15)]
    n = save("ach_bar_back", 520, 44, b, d)
    d = Defs()
    fl = d.lin([(0, "#C2F58A"), (0.5, "#74D66A"), (1, "#48B458")])
    b = [rect(7, 7, 506, 30, fl, 15),
         rect(8, 8, 504, 28, "none", 14, 2, "#3E9A48"),
         rect(16, 11, 488, 7, "#FFFFFF", 3.5, opacity=0.55),
         rect(18, 30, 484, 3, "#2E7A36", 1.5, opacity=0.18)]
    return n + save("ach_bar_fill", 520, 44, b, d)


def reward():
    d = Defs()
    gold = d.rad([(0, "#FFF3A0"), (0.6, P["gold"]), (1, "#F0A010")], cx=0.4, cy=0.35, r=0.7)
    inner = d.rad([(0, "#FFF8D0"), (1, "#FFD84A")], cx=0.45, cy=0.4, r=0.6)
    b = [circle(55, 61, 47, "#3A2030", opacity=0.2),
         circle(55, 58, 47, "#E09A10", 4, "#A8700E"),
         circle(55, 53, 47, gold, 4, "#B87A10"),
         circle(55, 53, 37, inner, 3, "#E8A61A"),
         star(55, 54, 34, "#FFFFFF", ri=17, opacity=0.45),
         shine(30, 28, 8, 4, -40, 0.8),
         sparkle(94, 16, 10, "#FFFFFF", "#E8A61A")]
    return save("ach_reward", 110, 110, b, d)


def gift(cx, cy, s):
    box, rib = P["coral"], P["yellow"]
    rd = darker(rib, 0.75)
    return "".join([
        ellipse(cx - s * 0.3, cy - s * 0.62, s * 0.26, s * 0.15, rib, s * 0.07, rd,
                transform="rotate(25 %s)" % q(cx - s * 0.3, cy - s * 0.62)),
        ellipse(cx + s * 0.3, cy - s * 0.62, s * 0.26, s * 0.15, rib, s * 0.07, rd,
                transform="rotate(-25 %s)" % q(cx + s * 0.3, cy - s * 0.62)),
        rect(cx - s * 0.5, cy - s * 0.22, s, s * 0.72, box, s * 0.08, s * 0.07),
        rect(cx - s * 0.6, cy - s * 0.5, s * 1.2, s * 0.32, lighter(box, 0.2), s * 0.08, s * 0.07, darker(box)),
        rect(cx - s * 0.11, cy - s * 0.5, s * 0.22, s * 1.0, rib, 0, s * 0.05, rd),
        circle(cx, cy - s * 0.54, s * 0.11, rib, s * 0.06, rd),
        line("M%s H%s" % (q(cx - s * 0.48, cy - s * 0.4), fmt(float(cx - s * 0.2))), "#FFFFFF", s * 0.06, opacity=0.6)])


def claim():
    d = Defs()
    base, cx, cy = raised_pill(240, 100, P["green"], d)
    b = [base, gift(cx, cy + 8, 52),
         sparkle(cx - 66, cy - 6, 11, "#FFFFFF", "#2E7A36"), sparkle(cx + 68, cy + 4, 9, "#FFFFFF", "#2E7A36")]
    return save("ach_claim", 240, 100, b, d)


def claimed():
    d = Defs()
    cx, cy = 65, 56
    blue = P["blue"]
    b = [ellipse(65, 122, 40, 6, "#3A2030", opacity=0.15)]
    for s in (-1, 1):
        b.append(path(poly([(cx + s * 14, cy + 14), (cx + s * 42, cy + 62), (cx + s * 26, cy + 60),
                            (cx + s * 20, cy + 72), (cx - s * 8, cy + 26)]), blue, 5))
    bumps = [(cx + 44 * math.cos(2 * math.pi * i / 16), cy + 44 * math.sin(2 * math.pi * i / 16), 11)
             for i in range(16)] + [(cx, cy, 44)]
    b.append(puff(bumps, P["green"], 5))
    disc = d.rad([(0, "#A6E8A0"), (1, P["green"])], cx=0.45, cy=0.35, r=0.7)
    b.append(circle(cx, cy, 36, disc, 4, "#FFFFFF"))
    ck = "M%s L%s L%s" % (q(cx - 18, cy + 1), q(cx - 5, cy + 14), q(cx + 19, cy - 12))
    b += [line(ck, "#2E7A36", 16), line(ck, "#FFFFFF", 8), shine(cx - 18, cy - 22, 7, 4, -35, 0.6)]
    return save("ach_claimed", 130, 130, b, d)


def close():
    d = Defs()
    base, cx, cy, r = raised_round(140, P["coral"], d)
    x = "M%s L%s M%s L%s" % (q(cx - 21, cy - 21), q(cx + 21, cy + 21), q(cx + 21, cy - 21), q(cx - 21, cy + 21))
    return save("ach_close", 140, 140, [base, line(x, "#A8303A", 28), line(x, "#FFFFFF", 15)], d)


def popups():
    d = Defs()
    fr = d.lin([(0, "#FFB24A"), (1, "#FF8A2A")])
    inner = d.lin([(0, "#FFFDF5"), (1, "#FFF1D6")])
    med = d.rad([(0, "#C9B4FF"), (1, P["purple"])], cx=0.4, cy=0.35, r=0.7)
    gold = d.lin([(0, "#FFF08A"), (1, P["gold"])])
    b = [rect(14, 24, 740, 170, "#3A2030", 56, opacity=0.2),
         rect(8, 10, 744, 176, fr, 56, 6, "#C85E14"),
         rect(30, 32, 700, 132, inner, 38, 4, "#E8A060"),
         line("M70 20 H520", "#FFFFFF", 6, opacity=0.5)]
    for x in range(200, 720, 46):
        b.append(circle(x, 176, 3.5, "#FFFFFF", opacity=0.55))
    b += [circle(104, 98, 66, med, 6, "#6A4EB0"),
          circle(104, 98, 52, "none", 4, "#FFFFFF", opacity=0.5),
          star(104, 100, 40, gold, 6, "#C8860E", ri=19),
          shine(78, 66, 9, 5, -35, 0.7),
          sparkle(170, 34, 14, "#FFFFFF", "#E8A61A"), sparkle(36, 160, 11, "#FFFFFF", "#E8A61A"),
          sparkle(724, 30, 14, "#FFE14D", "#E08A1A")]
    n = save("ach_popup", 760, 200, b, d)

    d = Defs()
    fr = d.lin([(0, "#D4EEFF"), (1, "#A6DAF8")])
    inner = d.lin([(0, "#FFFFFF"), (1, "#F2FAFF")])
    b = [rect(14, 24, 740, 170, "#3A2030", 56, opacity=0.15),
         rect(8, 10, 744, 176, fr, 56, 6, "#5AA8DA"),
         rect(30, 32, 700, 132, inner, 38, 4, "#A8D6F2"),
         line("M70 20 H520", "#FFFFFF", 6, opacity=0.7),
         rect(446, 48, 128, 100, "#EEF4FF", 30, 4, "#A8C6EA"),
         rect(594, 48, 128, 100, "#E9FBE3", 30, 4, "#8ED39A"),
         sparkle(60, 42, 10, "#FFE14D", "#E08A1A"), sparkle(724, 170, 9, "#FFE14D", "#E08A1A")]
    return n + save("ach_progress_popup", 760, 200, b, d)


def trophy_big():
    d = Defs()
    cx, cy = 150, 138
    glow = d.rad([(0, "#FFF3A0", 0.9), (1, "#FFE066", 0)])
    rays = []
    for i in range(14):
        a = 2 * math.pi * i / 14
        rays.append(poly([(cx, cy), (cx + 142 * math.cos(a - 0.12), cy + 142 * math.sin(a - 0.12)),
                          (cx + 142 * math.cos(a + 0.12), cy + 142 * math.sin(a + 0.12))]))
    fade = d.rad([(0, "#FFE066", 0.8), (0.6, "#FFE98A", 0.5), (1, "#FFE98A", 0)], cx=cx, cy=cy, r=142, units="user")
    b = [circle(cx, cy, 140, glow), path(" ".join(rays), fade),
         ellipse(cx, 284, 104, 12, "#3A2030", opacity=0.18),
         trophy(cx, cy, 152, d),
         sparkle(44, 56, 18), sparkle(262, 46, 14), sparkle(268, 200, 12), sparkle(30, 196, 10)]
    return save("ach_trophy_big", 300, 300, b, d)


if __name__ == "__main__":
    for f in (icons, background, row, icon_frame, bars, reward, claim, claimed, close, popups, trophy_big):
        print(f.__name__, f())
