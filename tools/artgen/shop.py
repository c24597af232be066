"""The corner shop: background, shelves, counter, cash machine, glasses stand, café table and stools, the shop
customers (standing and sitting bodies with arm, eye, mouth overlays stacked at one point), the hand-item
catalogue (one picture per entry, also the loose items on the shelves), eight glasses and food with bite stages.
Run from anywhere: python3 tools/artgen/shop.py"""
import copy
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from lib import *
import characters as ch

SH = "shop"
INK = "#3A2838"


def wr(name, w, h, body, defs=None):
    os.makedirs(os.path.join(OUT, SH), exist_ok=True)
    return write(os.path.join(SH, name), w, h, body, defs)


def shine(x, y, w, h, r=None, op=0.45):
    return rect(x, y, w, h, "#FFFFFF", r if r is not None else min(w, h) / 2, opacity=op)


# ====================================================================== customers

BASE = {c["name"]: c for c in ch.CHARS}


def cust(base, **kw):
    c = copy.deepcopy(BASE[base])
    c.update(kw)
    return c


CUSTOMERS = [
    cust("mom", name="lady", skin="#C68A5E", hair="#2E1E2A", shirt="#FFC21A", trim="#FF6B6B", dress="#FFC21A",
         dots="#FFFFFF", shoes="#FF6B6B", lips=None),
    cust("dad", name="man", skin="#FFD8B8", hair="#D99A4E", shirt="#5DCB6A", trim="#FFFFFF", pant="#4A63B8",
         shoes="#F0474F", collar=True),
    cust("adult_woman", name="keeper", skin="#F5C29A", hair="#6B3E26", shirt="#FF8FB8", trim="#FFFFFF",
         dress="#FF8FB8", flowers=False, dots="#FFFFFF", shoes="#4FA8F0", lips=None),
    cust("baby_boy", name="boy", skin="#9C6644", hair="#2E1E2A", shirt="#F0474F", trim="#FFFFFF", pant="#35C3C9",
         shoes="#FFD23F", mouth="smile"),
    cust("baby_girl", name="girl", skin="#FFD2AE", hair="#E8742A", shirt="#A98BF5", trim="#FFFFFF", dress="#A98BF5",
         dots="#FFD23F", shoes="#FF8FB8", bow="#FFD23F", mouth="smile"),
]

_real_arm, _real_hand, _real_smile, _real_open = ch.arm, ch.hand, ch.smile, ch.open_smile


def _no_right_arm(c, L, side, holding):
    a, hp = _real_arm(c, L, side, holding)
    return ([] if side == 1 else a), hp


def _no_right_hand(x, y, r, skin, o, side=1, fist=False):
    return "" if side == 1 else _real_hand(x, y, r, skin, o, side, fist)


def torso(c, L, d):
    """The shirt with only the left arm: the right arm is an overlay that holds things."""
    ch.arm, ch.hand = _no_right_arm, _no_right_hand
    try:
        return ch.shirt(c, L, d, False)
    finally:
        ch.arm, ch.hand = _real_arm, _real_hand


def mouthless_head(c, L, d):
    ch.smile = lambda *a, **k: ""
    ch.open_smile = lambda *a, **k: ""
    try:
        return ch.head(c, L, d)
    finally:
        ch.smile, ch.open_smile = _real_smile, _real_open


def upper_body(c, L, holding):
    """Shirt with both arms, head and open eyes: laid over the body, so the right arm sits behind the shirt."""
    d = Defs()
    return [ch.shirt(c, L, d, holding), mouthless_head(c, L, d), ch.eyes_open(c, L)], d


def mouth_point(L):
    X, Y, rx, ry = L["head"]
    return X, Y + ry * 0.55, rx, ry


def lips(c, L, eating):
    mx, my, rx, ry = mouth_point(L)
    o = L["o"]
    if not eating:
        return smile(mx, my, rx * 0.2, o * 1.0)
    return (ellipse(mx, my + ry * 0.04, rx * 0.15, ry * 0.13, "#7A2A3A", o * 0.8, INK) +
            ellipse(mx, my + ry * 0.11, rx * 0.09, ry * 0.05, "#FF8FA0"))


def build_customer(c):
    L = ch.layout(c["kind"])
    W, H = L["W"], L["H"]
    n = 0
    for pose, sitting in (("stand", False), ("sit", True)):
        d = Defs()
        parts = []
        if c["female"]:
            parts += [ch.leg(c, L, "l", sitting), ch.leg(c, L, "r", sitting), ch.frog(c, L, d, sitting)]
        else:
            parts.append(ch.pant_sit(c, L, d) if sitting else ch.pant_stand(c, L, d))
        parts += [torso(c, L, d), mouthless_head(c, L, d), ch.eyes_open(c, L)]
        n += wr("shop_%s_%s" % (c["name"], pose), W, H, parts, d)
    d = Defs()
    n += wr("shop_%s_eyes_closed" % c["name"], W, H, ch.eyes_closed(c, L, d), d)
    for suffix, holding in (("arm", False), ("arm_hold", True)):
        body, d = upper_body(c, L, holding)
        n += wr("shop_%s_%s" % (c["name"], suffix), W, H, body, d)
    n += wr("shop_%s_lips" % c["name"], W, H, lips(c, L, False))
    n += wr("shop_%s_lips_eat" % c["name"], W, H, lips(c, L, True))
    return n


def customer_points():
    """Canvas size, hand point, eye line and seat line of each customer, from the picture's centre, y up."""
    out = {}
    for c in CUSTOMERS:
        L = ch.layout(c["kind"])
        W, H = L["W"], L["H"]
        (e1, e2), s = ch.eye_pos(L)
        out[c["name"]] = dict(size=(W, H), hand=(L["hold"][0] - W / 2, H / 2 - L["hold"][1]),
                              eyes=(0.0, H / 2 - e1[1]), seat=H / 2 - L["seat"], female=c["female"],
                              kind=c["kind"])
    return out


# ====================================================================== glasses

GW, GH = 170, 70


def glasses(i):
    cx, cy, dx, r = 85, 35, 34, 27
    o = 5
    styles = [
        ("round", "#F0474F", "#BDEBFF", 0.35), ("square", "#4FA8F0", "#D4F3FF", 0.35),
        ("heart", "#FF8FB8", "#FFE0EC", 0.45), ("star", "#FFC21A", "#FFF6C8", 0.45),
        ("round", "#3A2838", "#3A2838", 0.78), ("cat", "#A98BF5", "#EEE6FF", 0.4),
        ("oval", "#5DCB6A", "#E2F6D4", 0.4), ("flower", "#FF9F1C", "#FFF1C9", 0.45),
    ]
    kind, frame, lens, op = styles[i]
    dk = darker(frame, 0.7)
    out = [line("M%d %d Q%d %d %d %d" % (cx - dx + r - 2, cy - 6, cx, cy - 18, cx + dx - r + 2, cy - 6), dk, o + 4),
           line("M%d %d Q%d %d %d %d" % (cx - dx + r - 2, cy - 6, cx, cy - 18, cx + dx - r + 2, cy - 6), frame, o),
           line("M%d %d L%d %d" % (cx - dx - r + 2, cy - 6, 6, cy - 12), dk, o + 3),
           line("M%d %d L%d %d" % (cx + dx + r - 2, cy - 6, GW - 6, cy - 12), dk, o + 3)]
    for sx in (cx - dx, cx + dx):
        if kind == "square":
            shape = rect(sx - r, cy - r * 0.8, 2 * r, r * 1.6, lens, 10, o, dk, fill_opacity=op)
            rim = rect(sx - r, cy - r * 0.8, 2 * r, r * 1.6, "none", 10, o * 0.6, frame)
        elif kind == "heart":
            hd = ("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % tuple(fmt(float(v)) for v in (
                sx, cy + r, sx - r * 1.6, cy - r * 0.1, sx - r * 0.6, cy - r * 1.3, sx, cy - r * 0.45,
                sx + r * 0.6, cy - r * 1.3, sx + r * 1.6, cy - r * 0.1, sx, cy + r)))
            shape = path(hd, lens, o, dk, fill_opacity=op)
            rim = path(hd, "none", o * 0.6, frame)
        elif kind == "star":
            pts = [(sx + (r * 1.15 if k % 2 == 0 else r * 0.55) * math.cos(-math.pi / 2 + k * math.pi / 5),
                    cy + 2 + (r * 1.15 if k % 2 == 0 else r * 0.55) * math.sin(-math.pi / 2 + k * math.pi / 5))
                   for k in range(10)]
            shape = path(poly(pts), lens, o, dk, fill_opacity=op)
            rim = path(poly(pts), "none", o * 0.6, frame)
        elif kind == "cat":
            side = -1 if sx < cx else 1
            pts = [(sx - r, cy - r * 0.3), (sx + side * r * 1.15, cy - r * 0.95), (sx + r, cy + r * 0.1),
                   (sx + r * 0.5, cy + r * 0.75), (sx - r * 0.5, cy + r * 0.75)]
            if side < 0:
                pts = [(2 * sx - x, y) for x, y in pts]
            shape = path(smooth(pts), lens, o, dk, fill_opacity=op)
            rim = path(smooth(pts), "none", o * 0.6, frame)
        elif kind == "oval":
            shape = ellipse(sx, cy, r * 1.05, r * 0.72, lens, o, dk, fill_opacity=op)
            rim = ellipse(sx, cy, r * 1.05, r * 0.72, "none", o * 0.6, frame)
        elif kind == "flower":
            shape = "".join(circle(sx + r * 0.78 * math.cos(k * math.pi / 3), cy + r * 0.78 * math.sin(k * math.pi / 3),
                                   r * 0.42, frame, 3, dk) for k in range(6))
            shape += circle(sx, cy, r * 0.72, lens, o * 0.8, dk, fill_opacity=op + 0.2)
            rim = ""
        else:
            shape = circle(sx, cy, r, lens, o, dk, fill_opacity=op)
            rim = circle(sx, cy, r, "none", o * 0.6, frame)
        out += [shape, rim, ellipse(sx - r * 0.35, cy - r * 0.35, r * 0.22, r * 0.13, "#FFFFFF", opacity=0.7,
                                    transform="rotate(-30 %s %s)" % (fmt(sx - r * 0.35), fmt(cy - r * 0.35)))]
    return wr("shop_glasses_%d" % (i + 1), GW, GH, out)


# ====================================================================== catalogue items

def note(fill, W=120, H=66):
    dk = darker(fill, 0.7)
    return W, H, [rect(4, 4, W - 8, H - 8, fill, 10, 5, dk), rect(14, 13, W - 28, H - 26, "none", 6, 3, lighter(fill, 0.5)),
                  circle(W / 2, H / 2, 15, lighter(fill, 0.45), 4, dk), circle(W / 2, H / 2, 6, fill),
                  circle(22, H / 2, 5, lighter(fill, 0.5)), circle(W - 22, H / 2, 5, lighter(fill, 0.5))]


def coins():
    out = []
    for k, (x, y) in enumerate(((30, 62), (52, 58), (41, 44), (41, 30))):
        out += [ellipse(x, y, 24, 12, "#E0A21A", 4, "#9A6A1A"), ellipse(x, y - 5, 24, 12, "#FFD23F", 4, "#B28F33"),
                ellipse(x, y - 5, 13, 6, "none", 3, "#E0A21A")]
    out.append(shine(28, 18, 14, 6))
    return 84, 80, out


def purse():
    return 90, 80, [path("M10 36 Q10 74 45 74 Q80 74 80 36 Z", "#FF8FB8", 5, darker("#FF8FB8", 0.7)),
                    rect(8, 26, 74, 14, "#FF6B9A", 7, 5, darker("#FF8FB8", 0.7)),
                    circle(36, 20, 8, "#FFD23F", 4, "#B28F33"), circle(54, 20, 8, "#FFD23F", 4, "#B28F33"),
                    circle(45, 56, 8, "#FFFFFF", 0, opacity=0.6)]


def bag(fill, W=110, H=124, kind="shop"):
    dk = darker(fill, 0.7)
    out = []
    if kind == "shop":
        out += [line("M34 44 Q34 8 55 8 Q76 8 76 44", dk, 12), line("M34 44 Q34 8 55 8 Q76 8 76 44", lighter(fill, 0.2), 5),
                path("M12 40 L98 40 L104 118 L6 118 Z", fill, 5, dk),
                path("M12 40 L98 40 L97 56 L13 56 Z", darker(fill, 0.9), 0, opacity=0.5),
                circle(55, 84, 14, lighter(fill, 0.5)), shine(18, 62, 8, 40, 4, 0.35)]
    elif kind == "tote":
        out += [line("M30 50 Q30 6 55 6 Q80 6 80 50", dk, 10), line("M30 50 Q30 6 55 6 Q80 6 80 50", fill, 4),
                rect(8, 40, 94, 80, fill, 16, 5, dk), path("M40 70 l15 -12 l15 12 l-15 22 Z", "#FFFFFF", 0, opacity=0.7)]
    elif kind == "hand":
        out += [line("M32 42 Q55 0 78 42", dk, 10), line("M32 42 Q55 0 78 42", fill, 4),
                path("M8 46 Q8 36 20 36 L90 36 Q102 36 102 46 L96 80 Q94 88 84 88 L26 88 Q16 88 14 80 Z", fill, 5, dk),
                rect(48, 44, 14, 14, "#FFD23F", 4, 3, "#B28F33"), shine(18, 50, 30, 7)]
    elif kind == "pack":
        out += [rect(14, 14, 82, 100, fill, 26, 5, dk), rect(26, 64, 58, 40, darker(fill, 0.9), 12, 4, dk),
                line("M40 16 Q55 2 70 16", dk, 8), rect(48, 74, 14, 6, "#FFFFFF", 3), shine(24, 24, 10, 30, 5)]
    elif kind == "basket":
        out += [line("M20 40 Q60 -10 100 40", darker("#D9A066", 0.7), 10), line("M20 40 Q60 -10 100 40", "#D9A066", 4),
                path("M6 38 L114 38 L102 88 L18 88 Z", fill, 5, dk)]
        for k in range(5):
            out.append(line("M%d 44 L%d 84" % (24 + k * 18, 26 + k * 17), dk, 3, opacity=0.5))
        out.append(line("M12 60 L108 60", dk, 3, opacity=0.5))
        out += [circle(40, 34, 12, "#F0474F", 4, darker("#F0474F", 0.7)), circle(64, 32, 11, "#FFD23F", 4, "#B28F33"),
                circle(84, 36, 10, "#9BE15D", 4, darker("#9BE15D", 0.7))]
    return W, H, out


def pencil(W=34, H=132):
    return W, H, [path("M9 26 L25 26 L25 112 L17 128 L9 112 Z", "#FFD23F", 4, "#B28F33"),
                  path("M9 112 L25 112 L17 128 Z", "#FFE3A3", 3, "#B28F33"), path("M14 122 L20 122 L17 128 Z", INK),
                  rect(9, 10, 16, 18, "#FF8FB8", 5, 4, darker("#FF8FB8", 0.7)), rect(8, 24, 18, 8, "#C8C0D0", 2, 3, "#8C8FB0"),
                  line("M17 34 L17 108", "#FFC21A", 3)]


def pencil_cup():
    out = []
    for k, (x, col, a) in enumerate(((30, "#F0474F", -12), (46, "#4FA8F0", 4), (60, "#5DCB6A", 14))):
        out.append(g([rect(x - 7, 6, 14, 70, col, 4, 4, darker(col, 0.7)), path("M%d 6 L%d 6 L%d -8 Z" % (x - 7, x + 7, x),
                                                                               "#FFE3A3", 3, darker(col, 0.7))],
                     "rotate(%d %d 70)" % (a, x)))
    out += [path("M12 52 L78 52 L72 116 L18 116 Z", "#35C3C9", 5, darker("#35C3C9", 0.7)),
            line("M16 70 L74 70", "#FFFFFF", 5, opacity=0.7), shine(24, 78, 7, 30, 3)]
    return 90, 122, out


def paper_cup(band):
    return 76, 108, [rect(8, 10, 60, 16, "#FFFFFF", 8, 5, "#8C8FB0"), rect(22, 4, 32, 10, "#FFFFFF", 5, 4, "#8C8FB0"),
                     path("M13 26 L63 26 L56 102 L20 102 Z", "#FFF6E0", 5, "#B8A890"),
                     path("M16 48 L60 48 L57 78 L19 78 Z", band, 4, darker(band, 0.7)),
                     circle(38, 63, 8, "#FFFFFF", opacity=0.7), shine(22, 32, 6, 14, 3)]


def mug(fill):
    dk = darker(fill, 0.7)
    return 96, 84, [path("M64 28 Q92 28 88 50 Q84 68 62 64", "none", 10, dk), path("M64 28 Q92 28 88 50 Q84 68 62 64", "none", 4, fill),
                    rect(10, 18, 58, 60, fill, 14, 5, dk), ellipse(39, 20, 27, 7, "#8A4E2C", 4, dk),
                    circle(39, 48, 10, "#FFFFFF", opacity=0.7), line("M28 4 Q24 10 30 14", "#FFFFFF", 4, opacity=0.8),
                    line("M44 2 Q40 8 46 12", "#FFFFFF", 4, opacity=0.8)]


def chips_can(fill):
    dk = darker(fill, 0.7)
    return 66, 126, [rect(8, 10, 50, 110, fill, 12, 5, dk), ellipse(33, 12, 25, 8, "#FFD23F", 4, "#B28F33"),
                     ellipse(33, 66, 18, 18, "#FFE3A3", 4, darker("#FFE3A3", 0.7)),
                     ellipse(28, 62, 6, 4, "#FFD23F"), ellipse(38, 70, 6, 4, "#FFD23F"),
                     rect(8, 104, 50, 10, darker(fill, 0.85), 0), shine(14, 22, 7, 70, 3)]


def chips_packet(fill):
    dk = darker(fill, 0.7)
    d = "M10 14 L86 14 Q80 60 86 106 L10 106 Q16 60 10 14 Z"
    out = [path(d, fill, 5, dk)]
    for y in (14, 106):
        out.append(line("M10 %d L86 %d" % (y, y), dk, 5))
        for k in range(8):
            out.append(line("M%d %d l5 %d" % (12 + k * 10, y, -6 if y == 14 else 6), dk, 3))
    out += [ellipse(48, 62, 24, 22, "#FFE3A3", 4, darker("#FFE3A3", 0.7)), ellipse(42, 58, 8, 6, "#FFC21A"),
            ellipse(54, 66, 8, 6, "#FFC21A"), shine(20, 24, 8, 60, 4)]
    return 96, 120, out


def juice_box(fill, fruit):
    dk = darker(fill, 0.7)
    return 70, 112, [line("M46 20 L50 2 L60 2", "#FFFFFF", 9), line("M46 20 L50 2 L60 2", "#F0474F", 4),
                     path("M10 28 L20 16 L60 16 L60 104 L10 104 Z", fill, 5, dk),
                     path("M10 28 L20 16 L60 16 L50 28 Z", lighter(fill, 0.35), 4, dk),
                     circle(35, 66, 15, fruit, 4, darker(fruit, 0.7)), path("M35 51 q6 -8 12 -6 q-4 8 -12 6", "#5DCB6A", 2, "#3E8A4A"),
                     shine(15, 36, 6, 56, 3)]


def bottle(body, liquid, label, cap, W=54, H=134):
    dk = darker(body, 0.7)
    d = "M21 20 L33 20 L33 34 Q46 42 46 60 L46 122 Q46 128 40 128 L14 128 Q8 128 8 122 L8 60 Q8 42 21 34 Z"
    out = [path(d, body, 5, dk)]
    if liquid:
        out.append(path("M10 70 L44 70 L44 122 Q44 126 40 126 L14 126 Q10 126 10 122 Z", liquid, 0, opacity=0.8))
    out += [rect(17, 8, 20, 14, cap, 4, 4, darker(cap, 0.7)), rect(8, 74, 38, 26, label, 4, 4, darker(label, 0.7)),
            path("M18 87 q9 -9 18 0 q-9 9 -18 0", "#FFFFFF", 0, opacity=0.8), shine(13, 46, 6, 24, 3)]
    return W, H, out


def carton(fill, top, mark):
    dk = darker(fill, 0.7)
    return 76, 116, [path("M12 36 L38 8 L64 36 Z", top, 5, darker(top, 0.7)), rect(30, 4, 16, 8, top, 3, 4, darker(top, 0.7)),
                     rect(12, 36, 52, 74, fill, 6, 5, dk), path("M12 36 L64 36 L64 52 L12 52 Z", top, 4, darker(top, 0.7)),
                     circle(38, 80, 14, mark, 4, darker(mark, 0.7)), ellipse(34, 76, 5, 3, "#FFFFFF", opacity=0.7),
                     shine(17, 58, 6, 40, 3)]


def can(fill, band):
    dk = darker(fill, 0.7)
    return 62, 100, [rect(8, 10, 46, 84, fill, 10, 5, dk), ellipse(31, 12, 21, 6, "#DDE0EE", 4, "#8C8FB0"),
                     rect(8, 44, 46, 20, band, 0, 0), path("M8 44 L54 44 M8 64 L54 64", "none", 3, dk),
                     circle(31, 54, 6, "#FFFFFF"), line("M26 10 L36 8", "#8C8FB0", 3), shine(14, 20, 6, 60, 3)]


def juice_glass(liquid):
    return 70, 104, [path("M10 8 L60 8 L54 98 L16 98 Z", "#E8F8FF", 5, "#8CB8D0", fill_opacity=0.7),
                     path("M14 34 L56 34 L52 94 L18 94 Z", liquid, 0), line("M14 34 L56 34", lighter(liquid, 0.4), 4),
                     line("M44 2 L38 60", "#FF6B6B", 6), circle(54, 12, 12, "#FFD23F", 4, "#B28F33"),
                     circle(54, 12, 5, "#FFF1C9"), shine(18, 14, 5, 70, 2, 0.6)]


ITEMS = [
    ("cash1", lambda: note("#5DCB6A")), ("cash2", lambda: note("#4FA8F0")), ("cash3", coins), ("purse", purse),
    ("bag1", lambda: bag("#D9A066")), ("bag2", lambda: bag("#F0474F")), ("bag3", lambda: bag("#4FA8F0", kind="tote")),
    ("pencil_cup", pencil_cup), ("pencil", pencil),
    ("coffee_cup", lambda: paper_cup("#B8784A")), ("coffee_mug", lambda: mug("#FF6B6B")),
    ("chips_can", lambda: chips_can("#F0474F")), ("chips_can2", lambda: chips_can("#5DCB6A")),
    ("chips_packet", lambda: chips_packet("#FFC21A")), ("chips_packet2", lambda: chips_packet("#4FA8F0")),
    ("juice", lambda: juice_box("#FF9F1C", "#FF9F1C")), ("juice2", lambda: juice_box("#9BE15D", "#F0474F")),
    ("water", lambda: bottle("#CFF0FF", "#7FD0F5", "#4FA8F0", "#4FA8F0")),
    ("cola", lambda: bottle("#8A4E2C", None, "#F0474F", "#F0474F")),
    ("choco_milk", lambda: carton("#B8784A", "#FFF6E0", "#8A4E2C")), ("milk", lambda: carton("#FFFFFF", "#4FA8F0", "#4FA8F0")),
    ("can1", lambda: can("#F0474F", "#FFFFFF")), ("can2", lambda: can("#35C3C9", "#FFD23F")),
    ("juice_glass", lambda: juice_glass("#FF9F1C")), ("juice_glass2", lambda: juice_glass("#FF8FB8")),
    ("bag4", lambda: bag("#A98BF5", 110, 94, "hand")), ("bag5", lambda: bag("#FFC21A", 110, 124, "pack")),
    ("basket", lambda: bag("#5DCB6A", 120, 94, "basket")),
]
ITEM_SIZES = {}


def build_items():
    n = 0
    for i, (nm, fn) in enumerate(ITEMS):
        W, H, body = fn()
        ITEM_SIZES[nm] = (W, H)
        n += wr("shop_item_%02d_%s" % (i, nm), W, H, body)
    return n


def item_sprite(i):
    return "shop_item_%02d_%s" % (i, ITEMS[i][0])


# ====================================================================== food with bites

def food_shape(kind, d):
    if kind == "cookie":
        return 110, 110, [circle(55, 55, 48, "#D9A066", 6, "#8A5A32")] + [
            ellipse(x, y, 7, 6, "#6B3E26") for x, y in ((38, 36), (66, 32), (76, 60), (46, 70), (60, 84), (30, 58))] + [
            ellipse(40, 28, 12, 5, "#FFFFFF", opacity=0.4)]
    if kind == "sandwich":
        return 150, 110, [path("M10 60 L75 14 L140 60 Z", "#FFE3A3", 6, "#B8955A"),
                          path("M12 62 L138 62 L132 74 L18 74 Z", "#7DD65B", 4, "#3E8A4A"),
                          rect(14, 72, 122, 12, "#FF6B6B", 5, 4, "#B03A3A"), rect(14, 82, 122, 10, "#FFD23F", 4, 4, "#B28F33"),
                          path("M10 92 L140 92 L134 102 L16 102 Z", "#FFE3A3", 6, "#B8955A")]
    # donut
    return 130, 130, [circle(65, 65, 56, "#E0A060", 6, "#8A5A32"), path(smooth(blob_pts(65, 62, 48, 46, 11, 0.08, 4)), "#FF8FB8", 5, "#C0507A"),
                      circle(65, 65, 16, "#FFF6E0", 6, "#8A5A32")] + [
        rect(x, y, 12, 5, col, 2.5, transform="rotate(%d %d %d)" % (a, x, y))
        for x, y, col, a in ((40, 40, "#FFFFFF", 30), (80, 36, "#4FA8F0", -20), (92, 70, "#FFD23F", 60), (44, 86, "#5DCB6A", -40),
                             (70, 94, "#FFFFFF", 10), (30, 64, "#A98BF5", 80))]


BITES = {
    "cookie": [[(96, 30, 24)]],
    "sandwich": [[(140, 60, 26)], [(104, 44, 24), (100, 96, 22)]],
    "donut": [[(118, 30, 22)], [(126, 82, 22)], [(86, 122, 22)], [(36, 118, 22)]],
}


def bitten(kind, stages):
    d = Defs()
    W, H, body = food_shape(kind, d)
    cuts = [c for s in BITES[kind][:stages] for c in s]
    if not cuts:
        return wr("shop_%s" % kind, W, H, body)
    ci = d._id("c")
    hole = "M-10 -10 H%d V%d H-10 Z " % (W + 10, H + 10) + " ".join(
        "M%s %s a%s %s 0 1 0 %s 0 a%s %s 0 1 0 %s 0 Z" % (fmt(float(x - r)), fmt(float(y)), fmt(float(r)), fmt(float(r)),
                                                         fmt(float(2 * r)), fmt(float(r)), fmt(float(r)), fmt(float(-2 * r)))
        for x, y, r in cuts)
    d.items.append('<clipPath id="%s"><path d="%s" clip-rule="evenodd"/></clipPath>' % (ci, hole))
    si = d._id("c")
    d.items.append('<clipPath id="%s">%s</clipPath>' % (si, SILHOUETTE[kind]))
    edge = "".join(circle(x, y, r, "none", 6, "#8A5A32", opacity=0.6) for x, y, r in cuts)
    return wr("shop_%s_bite%d" % (kind, stages), W, H, '<g clip-path="url(#%s)">%s<g clip-path="url(#%s)">%s</g></g>' % (
        ci, "".join(body), si, edge), d)


SILHOUETTE = {
    "cookie": '<circle cx="55" cy="55" r="46"/>',
    "sandwich": '<path d="M12 60 L75 16 L138 60 L138 100 L12 100 Z"/>',
    "donut": '<circle cx="65" cy="65" r="54"/>',
}


FOODS = [("cookie", "Eatable2Parts"), ("sandwich", "Eatable3Parts"), ("donut", "Eatable5Parts")]


def build_food():
    n = 0
    for kind, _ in FOODS:
        for s in range(len(BITES[kind]) + 1):
            n += bitten(kind, s)
    return n


# ====================================================================== room and props

def background():
    d = Defs()
    W, H = 1920, 1080
    wall = d.lin([(0, "#FFF1D6"), (1, "#FFE3B8")])
    out = [rect(0, 0, W, 700, wall)]
    for k in range(0, W, 120):
        out.append(rect(k, 0, 60, 700, "#FFD9A0", 0, opacity=0.35))
    # awning stripe along the top
    for k in range(0, W + 120, 120):
        out.append(path("M%d 0 L%d 0 L%d 70 Q%d 100 %d 70 Z" % (k, k + 120, k + 120, k + 60, k),
                        "#F0474F" if (k // 120) % 2 == 0 else "#FFFFFF", 5, "#B03A3A"))
    # big window with the town outside
    wx, wy, ww, wh = 700, 140, 520, 300
    sky = d.lin([(0, "#5EC4FF"), (1, "#D4F3FF")])
    out += [rect(wx - 18, wy - 18, ww + 36, wh + 36, "#D9A066", 26, 7, "#8A5A32"), rect(wx, wy, ww, wh, sky, 12)]
    out += [puff([(wx + 110, wy + 70, 34), (wx + 150, wy + 58, 40), (wx + 192, wy + 72, 30)], "#FFFFFF", 4, "#BFE6FA"),
            puff([(wx + 380, wy + 90, 28), (wx + 414, wy + 80, 34), (wx + 446, wy + 92, 24)], "#FFFFFF", 4, "#BFE6FA"),
            rect(wx, wy + 220, ww, 80, "#7DD65B", 0), tree(wx + 90, wy + 200, 50), tree(wx + 440, wy + 205, 44),
            house(wx + 200, wy + 150, 130, 120, "#FFD23F", "#FF6B6B", windows=1)]
    out += [line("M%d %d V%d M%d %d H%d" % (wx + ww / 2, wy, wy + wh, wx, wy + wh / 2, wx + ww), "#D9A066", 14),
            rect(wx - 30, wy + wh + 10, ww + 60, 22, "#D9A066", 10, 6, "#8A5A32")]
    for k in range(3):
        out.append(flower(wx + 120 + k * 140, wy + wh + 4, 16, ["#FF8FB8", "#A98BF5", "#FF9F1C"][k], stem=False))
    # floor: a calm band and checker tiles
    out += [rect(0, 660, W, 40, "#E8B86A", 0), rect(0, 660, W, 12, "#C9995A", 0)]
    floor = d.lin([(0, "#CDEFE6"), (1, "#B2E3D8")])
    out.append(rect(0, 700, W, 380, floor))
    for row in range(3):
        y0 = 700 + row * 50
        for k in range(-2, 22):
            if (k + row) % 2 == 0:
                x0 = k * 100 + (row * 20)
                out.append(rect(x0, y0, 100, 50, "#FFFFFF", 0, opacity=0.35))
    out.append(rect(0, 850, W, 230, "#B2E3D8"))
    # wall pictures: a fruit and a balloon in round frames
    for x, col in ((300, "#FF6B6B"), (1600, "#FFC21A")):
        out += [circle(x, 200, 70, "#FFFFFF", 8, "#D9A066"), circle(x, 210, 36, col, 5, darker(col, 0.7)),
                line("M%d 176 q6 -18 18 -20" % x, "#5DCB6A", 6), circle(x - 12, 198, 9, "#FFFFFF", opacity=0.5)]
    return wr("shop_bg", W, H, out, d)


def shelf():
    W, H = 520, 600
    wood, dk = "#D9A066", "#8A5A32"
    out = [rect(10, 10, W - 20, H - 20, "#B8784A", 24, 7, dk), rect(34, 34, W - 68, H - 60, "#F2D2A4", 14, 0)]
    for y in (160, 340, 520):
        out += [rect(20, y, W - 40, 28, wood, 10, 6, dk), line("M40 %d H%d" % (y + 8, W - 40), "#FFFFFF", 4, opacity=0.4)]
    out += [rect(40, H - 40, 60, 30, "#8A5A32", 8), rect(W - 100, H - 40, 60, 30, "#8A5A32", 8)]
    return wr("shop_shelf", W, H, out)


def counter():
    W, H = 620, 270
    out = [rect(16, 40, W - 32, H - 50, "#4FA8F0", 22, 7, darker("#4FA8F0", 0.7)),
           rect(6, 14, W - 12, 40, "#FFD23F", 18, 7, "#B28F33"), line("M30 24 H%d" % (W - 30), "#FFFFFF", 6, opacity=0.6)]
    for k in range(5):
        out.append(rect(40 + k * 112, 80, 90, 150, lighter("#4FA8F0", 0.25), 18, 5, darker("#4FA8F0", 0.8)))
        out.append(circle(85 + k * 112, 155, 16, "#FFFFFF", opacity=0.6))
    return wr("shop_counter", W, H, out)


def cash_machine():
    W, H = 240, 200
    c, dk = "#A98BF5", darker("#A98BF5", 0.7)
    out = [rect(60, 10, 120, 56, "#3A2838", 12, 6, "#1E1420"), rect(74, 22, 92, 32, "#9BE15D", 6, 0),
           circle(96, 38, 6, "#3E8A4A"), circle(120, 38, 6, "#3E8A4A"), circle(144, 38, 6, "#3E8A4A"),
           rect(100, 60, 40, 30, c, 0, 6, dk),
           path("M20 90 Q20 80 34 80 L206 80 Q220 80 220 90 L230 176 L10 176 Z", c, 7, dk)]
    cols = ["#FF6B6B", "#FFD23F", "#5DCB6A", "#4FA8F0"]
    for r in range(2):
        for k in range(4):
            out.append(rect(44 + k * 40, 96 + r * 30, 30, 22, cols[(k + r) % 4], 8, 4, "#5A4070"))
    out += [rect(4, 170, 232, 26, "#FFD23F", 10, 6, "#B28F33"), circle(120, 183, 6, "#B28F33")]
    return wr("shop_cash_machine", W, H, out)


def glasses_stand():
    W, H = 280, 420
    c, dk = "#FF8FB8", darker("#FF8FB8", 0.7)
    out = [rect(120, 360, 40, 40, "#B8784A", 6, 6, "#8A5A32"), ellipse(140, 404, 110, 14, "#B8784A", 6, "#8A5A32"),
           rect(20, 10, 240, 356, c, 30, 7, dk), rect(40, 28, 200, 320, "#FFF0F6", 20, 0)]
    for y in (110, 200, 290, 350):
        out.append(rect(30, y - 8, 220, 16, "#FFFFFF", 8, 5, dk))
    out.append(line("M60 40 H220", "#FFFFFF", 6, opacity=0.8))
    return wr("shop_glasses_stand", W, H, out)


def bag_rail():
    W, H = 700, 70
    out = [rect(10, 16, W - 20, 22, "#D9A066", 11, 6, "#8A5A32"), circle(22, 27, 18, "#B8784A", 6, "#8A5A32"),
           circle(W - 22, 27, 18, "#B8784A", 6, "#8A5A32")]
    for k in range(6):
        x = 80 + k * 108
        out.append(line("M%d 38 L%d 58 Q%d 66 %d 58" % (x, x, x + 8, x + 12), "#8C8FB0", 6))
    return wr("shop_bag_rail", W, H, out)


def table():
    W, H = 360, 230
    out = [rect(160, 50, 40, 150, "#B8784A", 8, 6, "#8A5A32"), ellipse(180, 208, 90, 16, "#B8784A", 6, "#8A5A32"),
           ellipse(180, 40, 170, 30, "#FFFFFF", 7, "#C0A0B0"), path("M14 40 Q180 110 346 40 L340 58 Q180 126 20 58 Z",
                                                                 "#FF6B6B", 5, "#B03A3A")]
    for k in range(6):
        out.append(circle(50 + k * 52, 64 + (12 if 1 <= k <= 4 else 0), 8, "#FFFFFF", opacity=0.8))
    return wr("shop_table", W, H, out)


def stool(col):
    W, H = 170, 210
    dk = darker(col, 0.7)
    out = [line("M50 60 L30 200 M120 60 L140 200", "#8A5A32", 16), line("M50 60 L30 200 M120 60 L140 200", "#D9A066", 8),
           line("M40 140 L130 140", "#8A5A32", 12), line("M40 140 L130 140", "#D9A066", 5),
           ellipse(85, 48, 78, 24, darker(col, 0.85), 6, dk), ellipse(85, 38, 78, 24, col, 6, dk),
           ellipse(60, 32, 24, 7, "#FFFFFF", opacity=0.5)]
    return wr("shop_stool_%s" % col.lstrip("#").lower(), W, H, out)


STOOLS = ["#FFC21A", "#35C3C9"]


def stool_name(col):
    return "shop_stool_%s" % col.lstrip("#").lower()


if __name__ == "__main__":
    total = 0
    for c in CUSTOMERS:
        total += build_customer(c)
    for i in range(8):
        total += glasses(i)
    total += build_items() + build_food()
    for f in (background, shelf, counter, cash_machine, glasses_stand, bag_rail, table):
        total += f()
    for col in STOOLS:
        total += stool(col)
    # the empty hand: the picker image is always on, so a pencil (which only wakes the hand objects) shows too
    total += wr("shop_hand_empty", 8, 8, rect(0, 0, 8, 8, "#FFFFFF", opacity=0))
    for k, v in customer_points().items():
        print(k, v)
    for i, (nm, _) in enumerate(ITEMS):
        print(i, nm, ITEM_SIZES[nm])
    print("bytes", total)
