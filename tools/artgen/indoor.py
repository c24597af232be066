"""Sprites of the three indoor town rooms: wash room, kitchen, cafeteria.

Run `python3 indoor.py` to write the SVGs; `python3 indoor.py --preview DIR` also renders every sprite and one
composite per room (background with the props in place) into DIR.
"""
import re
import subprocess
import sys

from lib import *

INK = "#3A2838"
SHADOW = "#3A2030"

# name -> (scene, w, h, svg text)
SPRITES = {}


def save(scene, name, w, h, body, d=None):
    os.makedirs(os.path.join(OUT, scene), exist_ok=True)
    write(scene + "/" + name, w, h, body, d)
    with open(os.path.join(OUT, scene, name + ".svg")) as fh:
        SPRITES[name] = (scene, w, h, fh.read())


# ---------- small pieces ----------

def shadow(cx, cy, rx, ry, op=0.18):
    return ellipse(cx, cy, rx, ry, SHADOW, opacity=op)


def gloss(d_, sw, op=0.55):
    return line(d_, "#FFFFFF", sw, opacity=op)


def vgrad(d, c, k=0.35, flip=False):
    st = [(0, lighter(c, k)), (1, c)]
    return d.lin(st[::-1] if flip else st)


def hgrad(d, c, k=0.3):
    return d.lin([(0, lighter(c, k)), (0.55, c), (1, darker(c, 0.9))], 0, 0, 1, 0)


def rgrad(d, c, k=0.45):
    return d.rad([(0, lighter(c, k)), (0.7, c), (1, darker(c, 0.88))], cx=0.4, cy=0.35, r=0.7)


def star(cx, cy, ro, fill, sw=0, stroke=None, ri=None):
    ri = ri or ro * 0.5
    pts = []
    for i in range(10):
        a = -math.pi / 2 + math.pi * i / 5
        r = ro if i % 2 == 0 else ri
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return path(poly(pts), fill, sw, stroke)


def knob(cx, cy, r, c):
    return circle(cx, cy + r * 0.18, r, darker(c, 0.7), r * 0.22, darker(c, 0.55)) + \
        circle(cx, cy, r, c, r * 0.22, darker(c, 0.55)) + circle(cx - r * 0.3, cy - r * 0.3, r * 0.28, "#FFFFFF",
                                                                  opacity=0.6)


def drop_path(cx, top, w):
    h = w * 1.35
    return "M%s %s C%s %s %s %s %s %s A%s %s 0 0 1 %s %s C%s %s %s %s %s %s Z" % (
        fmt(cx), fmt(top), fmt(cx + w * 0.1), fmt(top + h * 0.25), fmt(cx + w / 2), fmt(top + h * 0.45),
        fmt(cx + w / 2), fmt(top + h * 0.68), fmt(w / 2), fmt(w / 2), fmt(cx - w / 2), fmt(top + h * 0.68),
        fmt(cx - w / 2), fmt(top + h * 0.45), fmt(cx - w * 0.1), fmt(top + h * 0.25), fmt(cx), fmt(top))


def drop(cx, top, w, fill, sw, stroke=None):
    return path(drop_path(cx, top, w), fill, sw, stroke) + \
        ellipse(cx - w * 0.15, top + w * 0.85, w * 0.1, w * 0.17, "#FFFFFF", opacity=0.7)


def face(cx, cy, s, mood="happy", look=(0.15, 0.1)):
    """Two eyes, cheeks and a smile; s is the eye half-height."""
    out = [eye(cx - s * 1.5, cy, s, look), eye(cx + s * 1.5, cy, s, look),
           cheek(cx - s * 2.6, cy + s * 1.3, s * 0.7), cheek(cx + s * 2.6, cy + s * 1.3, s * 0.7)]
    if mood == "open":
        out.append(open_smile(cx, cy + s * 1.3, s * 1.1))
    elif mood == "squeeze":
        # eyes squeezed shut, mouth an O
        out = [line("M%s %s L%s %s L%s %s" % (fmt(cx - s * 2.1), fmt(cy - s * 0.6), fmt(cx - s * 1.1), fmt(cy),
                                              fmt(cx - s * 2.1), fmt(cy + s * 0.6)), INK, s * 0.35),
               line("M%s %s L%s %s L%s %s" % (fmt(cx + s * 2.1), fmt(cy - s * 0.6), fmt(cx + s * 1.1), fmt(cy),
                                              fmt(cx + s * 2.1), fmt(cy + s * 0.6)), INK, s * 0.35),
               cheek(cx - s * 2.6, cy + s * 1.3, s * 0.8), cheek(cx + s * 2.6, cy + s * 1.3, s * 0.8),
               ellipse(cx, cy + s * 1.6, s * 0.55, s * 0.65, "#7A2A3A", s * 0.2, INK)]
    else:
        out.append(smile(cx, cy + s * 1.25, s * 1.0, s * 0.3))
    return "".join(out)


def door(d, w, h, leaf, frame, is_open, hinge="left", light="#FFF1B8"):
    """A room door with its frame; open shows the bright doorway and the leaf swung in at the hinge side."""
    fw = 26
    out = [shadow(w / 2, h - 10, w / 2 - 6, 12)]
    out.append(rect(4, 4, w - 8, h - 18, vgrad(d, frame, 0.3), 24, 8, darker(frame, 0.62)))
    ix, iy, iw, ih = 4 + fw, 4 + fw, w - 8 - 2 * fw, h - 18 - fw
    if not is_open:
        out.append(rect(ix, iy, iw, ih, hgrad(d, leaf), 16, 8, darker(leaf, 0.6)))
        for py, ph in ((iy + 40, ih * 0.36), (iy + 70 + ih * 0.36, ih * 0.42)):
            out.append(rect(ix + 34, py, iw - 68, ph, lighter(leaf, 0.18), 16, 6, darker(leaf, 0.75)))
            out.append(gloss("M%s %s H%s" % (fmt(ix + 56), fmt(py + 16), fmt(ix + iw * 0.5)), 7, 0.45))
        kx = ix + iw - 34 if hinge == "left" else ix + 34
        out.append(knob(kx, iy + ih * 0.52, 17, P["gold"]))
    else:
        gl = d.lin([(0, light), (1, lighter(light, 0.6))])
        out.append(rect(ix, iy, iw, ih, gl, 16, 8, darker(frame, 0.62)))
        # a soft sunny outside: a hill and a cloud
        out.append(path("M%s %s Q%s %s %s %s V%s H%s Z" % (fmt(ix + 4), fmt(iy + ih * 0.72), fmt(ix + iw * 0.5),
                                                           fmt(iy + ih * 0.56), fmt(ix + iw - 4), fmt(iy + ih * 0.7),
                                                           fmt(iy + ih - 4), fmt(ix + 4)), "#9BE374"))
        out.append(puff([(ix + iw * 0.38, iy + ih * 0.24, 30), (ix + iw * 0.56, iy + ih * 0.2, 38),
                         (ix + iw * 0.72, iy + ih * 0.25, 26)], "#FFFFFF", 5, "#CFE6F0"))
        out.append(rect(ix, iy, iw, ih, "none", 16, 8, darker(frame, 0.62)))
        lw = iw * 0.3
        if hinge == "left":
            pts = [(ix - 6, iy - 6), (ix + lw, iy + 26), (ix + lw, iy + ih - 26), (ix - 6, iy + ih + 4)]
            kx = ix + lw - 20
        else:
            pts = [(ix + iw + 6, iy - 6), (ix + iw - lw, iy + 26), (ix + iw - lw, iy + ih - 26),
                   (ix + iw + 6, iy + ih + 4)]
            kx = ix + iw - lw + 20
        out.append(path(poly(pts), hgrad(d, leaf), 8, darker(leaf, 0.6)))
        out.append(knob(kx, iy + ih * 0.52, 13, P["gold"]))
    out.append(gloss("M%s 16 H%s" % (fmt(w * 0.2), fmt(w * 0.6)), 7, 0.5))
    return out


def stream(w, h, fill, edge, d, phase=0):
    """A falling stream of water (or milk, coffee) with a wobble; phase picks a frame."""
    m = w * 0.22
    wob = w * 0.08 * (1 if phase == 0 else -1)
    dpath = "M%s 0 H%s C%s %s %s %s %s %s H%s C%s %s %s %s %s 0 Z" % (
        fmt(m), fmt(w - m), fmt(w - m + wob), fmt(h * 0.35), fmt(w - m - wob), fmt(h * 0.65), fmt(w - m * 0.6),
        fmt(h - 4), fmt(m * 0.6), fmt(m + wob), fmt(h * 0.65), fmt(m - wob), fmt(h * 0.35), fmt(m))
    out = [path(dpath, fill, max(3, w * 0.1), edge, opacity=0.92)]
    x = w * (0.38 if phase == 0 else 0.55)
    out.append(line("M%s %s V%s" % (fmt(x), fmt(h * 0.12), fmt(h * 0.5)), "#FFFFFF", w * 0.1, opacity=0.7))
    out.append(line("M%s %s V%s" % (fmt(x + w * 0.08), fmt(h * 0.62), fmt(h * 0.78)), "#FFFFFF", w * 0.08,
                    opacity=0.6))
    return out


def tiles(x0, y0, x1, y1, s, c1, c2, grout):
    out = [rect(x0, y0, x1 - x0, y1 - y0, c1)]
    i = 0
    y = y0
    while y < y1:
        x = x0
        j = 0
        while x < x1:
            if (i + j) % 2:
                out.append(rect(x + 3, y + 3, min(s, x1 - x) - 6, min(s, y1 - y) - 6, c2, 10))
            x += s
            j += 1
        y += s
        i += 1
    x = x0
    while x <= x1:
        out.append(line("M%s %s V%s" % (fmt(x), fmt(y0), fmt(y1)), grout, 4))
        x += s
    y = y0
    while y <= y1:
        out.append(line("M%s %s H%s" % (fmt(x0), fmt(y), fmt(x1)), grout, 4))
        y += s
    return out


def planks(x0, y0, x1, y1, c, n=6):
    out = [rect(x0, y0, x1 - x0, y1 - y0, vgrad_flat(c))]
    h = (y1 - y0) / n
    for i in range(1, n):
        out.append(line("M%s %s H%s" % (fmt(x0), fmt(y0 + h * i), fmt(x1)), darker(c, 0.86), 4))
    rnd = random.Random(7)
    for i in range(n):
        off = rnd.uniform(0, 300)
        x = x0 + off
        while x < x1:
            out.append(line("M%s %s V%s" % (fmt(x), fmt(y0 + h * i + 3), fmt(y0 + h * (i + 1) - 3)),
                            darker(c, 0.86), 4))
            x += rnd.uniform(320, 460)
    return out


def vgrad_flat(c):
    return c


# ---------- wash room ----------

W_TUB = dict(w=540, h=270)
W_WATER = "#7FD3F5"


def washroom_bg():
    d = Defs()
    W, H = 1920, 1080
    b = tiles(0, 0, W, 760, 80, "#CFF1FB", "#BDE9F7", "#FFFFFF")
    # a band of darker tiles at dado height and a wavy frieze
    b.append(rect(0, 470, W, 22, "#8ED8EE"))
    b.append(path(wavy_line(0, 492, W, 10, 24) + " V470 H0 Z", "#8ED8EE"))
    b.append(line("M0 470 H%d" % W, "#6FC2DE", 5))
    # floor: big soft tiles
    b.append(rect(0, 760, W, 320, "#F4E6FF"))
    for k, x in enumerate(range(-120, W + 200, 160)):
        b.append(path(poly([(x, 760), (x + 160, 760), (x + 160 + (x - 960) * 0.35, 1080),
                            (x + (x - 960) * 0.35, 1080)]), "#EAD8FB" if k % 2 else "#F4E6FF"))
    for y in (820, 900, 1000):
        b.append(line("M0 %d H%d" % (y, W), "#DCC6F2", 4))
    b.append(rect(0, 748, W, 22, "#B9A3E0", 0, 0))
    b.append(line("M0 748 H%d M0 770 H%d" % (W, W), "#9A84C8", 5))
    # bath alcove behind the tub: a window-shaped recess with bubbles
    b.append(rect(340, 150, 520, 420, "#E6FAFF", 30, 8, "#8ED8EE"))
    for x, y, r in ((420, 220, 20), (470, 300, 12), (780, 210, 16), (820, 300, 10), (700, 260, 9)):
        b.append(circle(x, y, r, "#FFFFFF", 4, "#A8DDF0", fill_opacity=0.7))
    # curtain rail and shower pipe
    b.append(line("M330 132 H870", "#9AA8C0", 16))
    b.append(line("M330 128 H870", "#E8EEF8", 6))
    b.append(circle(330, 132, 14, "#C8D2E4", 5, "#8A98B0"))
    b.append(circle(870, 132, 14, "#C8D2E4", 5, "#8A98B0"))
    for x in range(360, 860, 50):
        b.append(circle(x, 132, 9, "none", 4, "#8A98B0"))
    # vanity mirrors and the shelf above them
    for cx in (1430,):
        b.append(rect(cx - 84, 245, 168, 200, "#D7F4FF", 80, 10, "#C08AD8"))
        b.append(line("M%d 283 L%d 243" % (cx - 40, cx), "#FFFFFF", 10, opacity=0.8))
        b.append(line("M%d 323 L%d 273" % (cx - 48, cx + 12), "#FFFFFF", 8, opacity=0.6))
    b.append(rect(1330, 200, 440, 22, "#FFFFFF", 10, 6, "#A98BC8"))
    b.append(path("M1370 222 l20 26 h12 v-26 Z", "#E2D0F4", 4, "#A98BC8"))
    b.append(path("M1730 222 l-20 26 h-12 v-26 Z", "#E2D0F4", 4, "#A98BC8"))
    # shelf in the bath alcove for the lotion and the tissues
    b.append(rect(352, 472, 476, 18, "#FFFFFF", 9, 6, "#7FB8D8"))
    # a small hook rack near the door and a bath mat in front of the tub
    b.append(ellipse(600, 818, 230, 30, "#FF9FC2", 6, "#E06A98"))
    b.append(ellipse(600, 814, 190, 18, "none", 5, "#FFFFFF", stroke_dasharray="14 16", opacity=0.8))
    return save("washroom", "washroom_bg", W, H, b, d)


def wavy_line(x0, y, x1, amp, n):
    step = (x1 - x0) / n
    s = "M%s %s" % (fmt(x0), fmt(y))
    for i in range(n):
        s += " Q%s %s %s %s" % (fmt(x0 + step * (i + 0.5)), fmt(y + (amp if i % 2 == 0 else -amp)),
                                fmt(x0 + step * (i + 1)), fmt(y))
    return s


def washroom_doors():
    for st in (False, True):
        d = Defs()
        save("washroom", "washroom_door_" + ("open" if st else "closed"), 320, 660,
             door(d, 320, 660, "#A98BF5", "#FFFFFF", st, "left"), d)


def washroom_tub():
    d = Defs()
    w, h = 540, 270
    out = [shadow(w / 2, h - 14, w * 0.44, 14)]
    for fx in (110, w - 110):
        out.append(path("M%d %d q-10 40 -26 52 h52 q-16 -12 -26 -52 Z" % (fx, h - 80), P["gold"], 6,
                        darker(P["gold"], 0.6)))
    body = d.lin([(0, "#FFFFFF"), (1, "#D6EEFA")])
    out.append(path("M24 40 H%d Q%d %d %d %d H130 Q24 %d 24 40 Z" % (w - 24, w - 24, h - 44, w - 130, h - 44,
                                                                      h - 44), body, 9, "#6FA6CC"))
    # water seen over the rim with foam
    out.append(rect(30, 26, w - 60, 26, W_WATER, 13))
    out.append(puff([(70, 30, 22), (120, 20, 28), (180, 28, 22), (360, 24, 26), (420, 18, 30), (470, 28, 22)],
                    "#FFFFFF", 5, "#A8D4EE"))
    out.append(rect(10, 34, w - 20, 30, "#FFFFFF", 15, 8, "#6FA6CC"))
    out.append(gloss("M70 100 Q80 170 150 190", 12, 0.7))
    out.append(path("M300 120 l18 18 l18 -18 a9 9 0 0 0 -18 -12 a9 9 0 0 0 -18 12 Z", "#FF9FC2", 0, None,
                    opacity=0.8))
    out.append(circle(220, 140, 9, "#BFE6F7"))
    out.append(circle(400, 160, 12, "#BFE6F7"))
    save("washroom", "washroom_tub", w, h, out, d)


def washroom_tub_tap():
    d = Defs()
    w, h = 170, 140
    out = [rect(100, 10, 56, 56, rgrad(d, "#C8D2E4"), 18, 7, "#7D8BA6"),
           line("M128 50 V70 Q128 92 104 92 H40", "#7D8BA6", 34),
           line("M128 50 V70 Q128 92 104 92 H40", hgrad(d, "#D8E2F0"), 20),
           rect(22, 80, 40, 48, "#D8E2F0", 10, 7, "#7D8BA6"),
           knob(128, 36, 24, P["blue"])]
    out.append(gloss("M50 86 H96", 6, 0.8))
    save("washroom", "washroom_tub_tap", w, h, out, d)


def washroom_streams():
    for i in (1, 2):
        d = Defs()
        save("washroom", "washroom_tap_water_%d" % i, 50, 120, stream(50, 120, "#9FE0FA", "#4FB8E8", d, i - 1), d)
    d = Defs()
    save("washroom", "washroom_basin_stream", 36, 80, stream(36, 80, "#9FE0FA", "#4FB8E8", d, 0), d)


def washroom_shower():
    d = Defs()
    w, h = 220, 150
    out = [line("M200 0 V40 Q200 60 180 60 H120", "#8A98B0", 22), line("M200 0 V40 Q200 60 180 60 H120", "#D8E2F0",
                                                                         10),
           path("M40 96 Q40 52 120 52 Q200 52 200 96 Z", hgrad(d, "#C8D2E4"), 8, "#7D8BA6"),
           rect(30, 92, 180, 26, "#E8EEF8", 13, 7, "#7D8BA6")]
    for x in range(54, 200, 26):
        out.append(circle(x, 105, 4.5, "#7D8BA6"))
    out.append(gloss("M70 76 Q100 62 140 64", 6, 0.7))
    save("washroom", "washroom_shower_head", w, h, out, d)
    d = Defs()
    save("washroom", "washroom_shower_drop", 30, 44, [drop(15, 3, 24, "#9FE0FA", 3, "#4FB8E8")], d)
    # the whole spray as one picture, for a spray without particles
    d = Defs()
    w, h = 200, 320
    out = []
    rnd = random.Random(5)
    for k in range(26):
        t = k / 26.0
        y = 6 + t * (h - 50)
        x = w / 2 + (rnd.uniform(-1, 1) * (20 + t * 70))
        out.append(drop(x, y, 14 + rnd.uniform(0, 6), "#9FE0FA", 3, "#4FB8E8"))
    save("washroom", "washroom_shower_spray", w, h, out, d)


def curtain_folds(x0, x1, top, bot, n, fill, edge, d):
    out = []
    fw = (x1 - x0) / n
    s = "M%s %s" % (fmt(x0), fmt(top))
    s += " H%s" % fmt(x1)
    s += " V%s" % fmt(bot - 20)
    for i in range(n):
        xa = x1 - fw * (i + 0.5)
        xb = x1 - fw * (i + 1)
        s += " Q%s %s %s %s" % (fmt(xa), fmt(bot + 14), fmt(xb), fmt(bot - 20))
    s += " Z"
    out.append(path(s, d.lin([(0, fill), (1, lighter(fill, 0.25))]), 8, edge))
    for i in range(1, n):
        x = x0 + fw * i
        out.append(line("M%s %s Q%s %s %s %s" % (fmt(x), fmt(top + 24), fmt(x + 8), fmt((top + bot) / 2), fmt(x),
                                                 fmt(bot - 30)), darker(fill, 0.82), 6))
    for i in range(n):
        out.append(circle(x0 + fw * (i + 0.5), top + (bot - top) * 0.55, fw * 0.14, "#FFFFFF", opacity=0.55))
    return out


def washroom_curtains():
    d = Defs()
    w, h = 540, 470
    c, e = "#FFB3CF", "#D8648E"
    out = curtain_folds(10, w - 10, 10, h - 20, 7, c, e, d)
    for x in range(30, w - 10, 70):
        out.append(circle(x + 5, 18, 10, "#FFFFFF", 4, "#8A98B0"))
    save("washroom", "washroom_curtain_closed", w, h, out, d)
    d = Defs()
    w2 = 150
    out = [path("M20 10 H130 Q108 160 116 240 Q130 330 120 %d Q100 %d 75 %d Q50 %d 30 %d Q22 330 36 240 Q44 160 20 10 Z"
                % (h - 30, h - 6, h - 30, h - 6, h - 30), d.lin([(0, c), (1, lighter(c, 0.25))], 0, 0, 1, 0), 8, e)]
    for x in (52, 76, 100):
        out.append(line("M%d 30 Q%d 180 %d %d" % (x, x + 6, x - 2, h - 50), darker(c, 0.82), 6))
    # tie-back band
    out.append(rect(24, 232, 106, 30, P["yellow"], 15, 6))
    out.append(circle(77, 247, 10, "#FFFFFF", 4, darker(P["yellow"])))
    for x in (28, 60, 92, 122):
        out.append(circle(x, 18, 10, "#FFFFFF", 4, "#8A98B0"))
    save("washroom", "washroom_curtain_open", w2, h, out, d)


def washroom_vanity():
    d = Defs()
    w, h = 460, 280
    out = [shadow(w / 2, h - 10, w * 0.45, 12),
           rect(30, 60, w - 60, h - 80, vgrad(d, "#B69CF0", 0.25), 20, 8, darker("#B69CF0", 0.6))]
    for x in (50, w / 2 + 8):
        out.append(rect(x, 92, w / 2 - 58, h - 132, lighter("#B69CF0", 0.2), 16, 6, darker("#B69CF0", 0.7)))
        out.append(knob(x + (w / 2 - 58) / 2, 120, 11, P["gold"]))
    out.append(rect(8, 20, w - 16, 50, "#FFFFFF", 22, 8, "#8A7AB8"))
    for cx in (110, w - 110):
        out.append(ellipse(cx, 36, 82, 20, "#BFE6F7", 6, "#6FA6CC"))
        out.append(ellipse(cx, 40, 54, 10, "#9AD2EE"))
        out.append(circle(cx, 42, 6, "#7D8BA6"))
    out.append(gloss("M40 34 H70", 7, 0.7))
    save("washroom", "washroom_vanity", w, h, out, d)
    d = Defs()
    out = [ellipse(76, 20, 74, 17, "#8FDCF8", 0, None, opacity=0.95),
           ellipse(56, 16, 26, 5, "#FFFFFF", opacity=0.8),
           circle(104, 18, 5, "#FFFFFF", opacity=0.8)]
    save("washroom", "washroom_basin_water", 152, 40, out, d)
    d = Defs()
    w, h = 130, 130
    out = [rect(44, 80, 42, 44, "#D8E2F0", 12, 7, "#7D8BA6"),
           line("M65 84 V40 Q65 24 48 24 H22", "#7D8BA6", 30),
           line("M65 84 V40 Q65 24 48 24 H22", hgrad(d, "#E4ECF6"), 16),
           rect(8, 20, 26, 34, "#D8E2F0", 8, 6, "#7D8BA6"),
           knob(98, 70, 20, P["teal"])]
    out.append(gloss("M30 22 H50", 5, 0.8))
    save("washroom", "washroom_basin_tap", w, h, out, d)


def washroom_towels():
    tc, te = "#FFD23F", "#D49A12"
    for empty in (False, True):
        d = Defs()
        w, h = 170, 400
        out = [shadow(w / 2, h - 12, 70, 12),
               path("M30 %d Q85 %d 140 %d" % (h - 20, h - 44, h - 20), "#C8D2E4", 10, "#7D8BA6"),
               rect(76, 60, 18, h - 94, hgrad(d, "#D8E2F0"), 9, 6, "#7D8BA6"),
               line("M34 72 H136", "#7D8BA6", 20), line("M34 70 H136", "#E8EEF8", 8),
               circle(85, 36, 20, "#C8D2E4", 6, "#7D8BA6")]
        if not empty:
            out.append(path("M26 64 Q85 52 144 64 L150 236 Q85 250 20 236 Z", vgrad(d, tc, 0.35), 8, te))
            out.append(path("M26 64 Q85 52 144 64 L140 110 Q85 100 30 110 Z", lighter(tc, 0.2), 0))
            for y in (190, 212):
                out.append(line("M24 %d Q85 %d 148 %d" % (y, y + 12, y), P["pink"], 8))
            out.append(path("M26 64 Q85 52 144 64", "none", 8, te))
        save("washroom", "washroom_towel_stand" + ("_empty" if empty else ""), w, h, out, d)
    d = Defs()
    w, h = 160, 190
    out = [path("M18 20 Q80 4 142 20 L150 172 Q80 190 10 172 Z", vgrad(d, tc, 0.35), 8, te)]
    for y in (130, 152):
        out.append(line("M14 %d Q80 %d 146 %d" % (y, y + 12, y), P["pink"], 8))
    out.append(path("M18 20 Q80 4 142 20 L146 60 Q80 48 20 60 Z", lighter(tc, 0.25)))
    out.append(path("M18 20 Q80 4 142 20 L150 172 Q80 190 10 172 Z", "none", 8, te))
    out.append(face(80, 92, 9))
    save("washroom", "washroom_towel", w, h, out, d)


def washroom_cubicle():
    d = Defs()
    w, h = 440, 640
    wall = "#FFE3A3"
    out = [rect(20, 30, w - 40, h - 40, vgrad(d, "#FFF3CF", 0.2), 10, 0),
           rect(20, 30, w - 40, 24, darker(wall, 0.9))]
    for y in range(90, h - 20, 70):
        out.append(line("M24 %d H%d" % (y, w - 24), "#FFE9B8", 4))
    out.append(rect(0, 0, 30, h - 6, vgrad(d, "#FF9F1C", 0.3), 12, 8, darker("#FF9F1C", 0.6)))
    out.append(rect(w - 30, 0, 30, h - 6, vgrad(d, "#FF9F1C", 0.3), 12, 8, darker("#FF9F1C", 0.6)))
    out.append(rect(0, 0, w, 38, vgrad(d, "#FF9F1C", 0.3), 14, 8, darker("#FF9F1C", 0.6)))
    out.append(gloss("M30 14 H200", 6, 0.5))
    # a little star lamp over the toilet
    out.append(circle(w / 2, 90, 26, "#FFF3A0", 6, "#F0A019"))
    save("washroom", "washroom_cubicle", w, h, out, d)


def washroom_toilet():
    d = Defs()
    w, h = 300, 340
    out = [shadow(w / 2, h - 12, 110, 14),
           rect(70, 10, 160, 130, vgrad(d, "#FFFFFF", 0.0), 24, 8, "#7FA8C8"),
           rect(58, 4, 184, 30, "#FFFFFF", 14, 8, "#7FA8C8"),
           path("M110 %d Q104 %d 86 %d H214 Q196 %d 190 %d Z" % (220, h - 26, h - 20, h - 26, 220), "#F2F8FC", 8,
                "#7FA8C8"),
           ellipse(w / 2, 200, 132, 42, "#FFFFFF", 8, "#7FA8C8"),
           ellipse(w / 2, 196, 96, 24, "#BFE6F7", 6, "#7FA8C8"),
           path("M18 180 Q18 140 %d 140 Q%d 140 %d 180 Z" % (w / 2, w - 18, w - 18), P["pink"], 8,
                darker(P["pink"], 0.6)),
           gloss("M70 160 Q110 148 150 148", 7, 0.6),
           gloss("M88 40 V110", 9, 0.7)]
    save("washroom", "washroom_toilet", w, h, out, d)
    d = Defs()
    out = [ellipse(75, 24, 72, 20, "#7FD3F5", 0, None, opacity=0.95)]
    for r, op in ((52, 0.9), (34, 0.8), (16, 0.7)):
        out.append(path("M%s 24 A%s %s 0 1 1 75 %s" % (fmt(75 - r), fmt(r), fmt(r * 0.3), fmt(24 + r * 0.3)),
                        "none", 5, "#FFFFFF", opacity=op))
    save("washroom", "washroom_toilet_water", 150, 48, out, d)
    for on in (False, True):
        d = Defs()
        w, h = 150, 150
        ang = 38 if on else -12
        out = [rect(14, 40, 52, 70, rgrad(d, "#D8E2F0"), 18, 7, "#7D8BA6"),
               g([rect(-10, -13, 112, 26, hgrad(d, "#E4ECF6"), 13, 7, "#7D8BA6"),
                  circle(104, 0, 22, rgrad(d, P["blue"]), 7, darker(P["blue"], 0.6)),
                  circle(97, -7, 7, "#FFFFFF", opacity=0.6)],
                 transform="translate(40 75) rotate(%d)" % ang),
               circle(40, 75, 13, "#C8D2E4", 6, "#7D8BA6")]
        save("washroom", "washroom_flush_lever_" + ("on" if on else "off"), w, h, out, d)


def washroom_toilet_doors():
    c = "#FF9F1C"
    for side in ("left", "right"):
        for st in ("closed", "open"):
            d = Defs()
            h = 470
            if st == "closed":
                w = 200
                out = [rect(6, 6, w - 12, h - 12, hgrad(d, lighter(c, 0.2)), 20, 8, darker(c, 0.6)),
                       rect(30, 40, w - 60, 150, lighter(c, 0.45), 16, 6, darker(c, 0.75)),
                       rect(30, 230, w - 60, 190, lighter(c, 0.35), 16, 6, darker(c, 0.75))]
                hx = w - 30 if side == "left" else 30
                out.append(rect(hx - 12, 200, 24, 60, "#FFFFFF", 12, 6, darker(c, 0.6)))
                out.append(circle(w / 2, 115, 30, "#FFFFFF", 6, darker(c, 0.7)))
                out.append(flower(w / 2, 115, 16, P["pink"], "#FFD23F", stem=False, sw=4))
                out.append(gloss("M46 60 H100", 7, 0.5))
            else:
                w = 70
                if side == "left":
                    pts = [(6, 6), (w - 6, 34), (w - 6, h - 34), (6, h - 6)]
                else:
                    pts = [(w - 6, 6), (6, 34), (6, h - 34), (w - 6, h - 6)]
                out = [path(poly(pts), hgrad(d, c, 0.2), 8, darker(c, 0.6)),
                       line("M%d 80 V%d" % (w / 2, h - 80), darker(c, 0.75), 6)]
            save("washroom", "washroom_toilet_door_%s_%s" % (side, st), w, h, out, d)


def washroom_paper():
    d = Defs()
    w, h = 150, 160
    out = [rect(10, 16, 130, 24, "#C8D2E4", 12, 6, "#7D8BA6"),
           rect(28, 40, 94, 80, "#FFFFFF", 20, 7, "#A0B0C8"),
           ellipse(75, 40, 47, 14, "#FFFFFF", 7, "#A0B0C8"),
           ellipse(75, 40, 14, 6, "#C8D2E4", 4, "#A0B0C8"),
           path("M30 110 H120 V146 L105 138 L90 148 L75 138 L60 148 L45 138 L30 146 Z", "#FFFFFF", 7, "#A0B0C8"),
           circle(96, 86, 8, "#FFB3CF"), circle(52, 74, 6, "#BFE6F7")]
    save("washroom", "washroom_toilet_roll", w, h, out, d)
    d = Defs()
    w, h = 110, 150
    out = [path("M12 8 L30 18 L44 8 L58 18 L72 8 L86 18 L100 8 V134 L86 144 L72 134 L58 144 L44 134 L30 144 L12 134 Z",
                "#FFFFFF", 7, "#A0B0C8"),
           line("M22 50 H90", "#E0E8F2", 4, stroke_dasharray="6 8"),
           line("M22 98 H90", "#E0E8F2", 4, stroke_dasharray="6 8"),
           circle(56, 74, 8, "#FFB3CF")]
    save("washroom", "washroom_toilet_paper", w, h, out, d)


def washroom_vacuum():
    d = Defs()
    w, h = 250, 260
    c = P["coral"]
    out = [shadow(125, h - 12, 110, 12),
           line("M190 120 Q236 110 232 40 Q230 16 206 14", "#7D8BA6", 20),
           line("M190 120 Q236 110 232 40 Q230 16 206 14", "#B8C4D8", 10),
           rect(170, 2, 50, 26, "#8A98B0", 12, 6, "#5A6780"),
           ellipse(110, 150, 96, 82, rgrad(d, c), 9, darker(c, 0.6)),
           circle(50, h - 40, 26, "#4A4458", 7, "#2E2A3A"), circle(50, h - 40, 10, "#C8D2E4"),
           circle(170, h - 40, 26, "#4A4458", 7, "#2E2A3A"), circle(170, h - 40, 10, "#C8D2E4"),
           face(110, 134, 14),
           gloss("M50 110 Q70 84 104 78", 10, 0.6)]
    save("washroom", "washroom_vacuum", w, h, out, d)
    d = Defs()
    s, cx, cy, r = raised_round(84, P["yellow"], d)
    s += star(cx, cy, r * 0.55, "#FFFFFF", 4, darker(P["yellow"], 0.6))
    save("washroom", "washroom_vacuum_button", 84, 84, s, d)


def washroom_lotion():
    d = Defs()
    w, h = 120, 190
    c = P["teal"]
    out = [shadow(60, h - 8, 46, 8),
           rect(48, 6, 24, 34, "#FFFFFF", 6, 6, "#7FA8C8"),
           line("M60 14 H30", "#7FA8C8", 12), line("M60 14 H30", "#FFFFFF", 4),
           rect(36, 34, 48, 26, "#FFFFFF", 10, 6, "#7FA8C8"),
           rect(12, 56, 96, h - 70, hgrad(d, c), 30, 8, darker(c, 0.6)),
           circle(60, 120, 26, "#FFFFFF", 0, None, opacity=0.85),
           drop(60, 98, 26, "#FFB3CF", 4, "#D8648E"),
           gloss("M30 80 V140", 8, 0.6)]
    save("washroom", "washroom_lotion", w, h, out, d)


SQ = {False: (0.92, 0.92), True: (1.02, 0.78)}


def frog(d, squeezed):
    c = "#7ED957"
    e = darker(c, 0.6)
    sx, sy = SQ[squeezed]
    body = [ellipse(75, 96, 62, 38, rgrad(d, c), 7, e),
            circle(46, 50, 24, c, 7, e), circle(104, 50, 24, c, 7, e),
            ellipse(75, 100, 36, 22, lighter(c, 0.5))]
    if squeezed:
        body += [line("M34 44 L46 52 L34 58", INK, 6), line("M116 44 L104 52 L116 58", INK, 6),
                 ellipse(75, 86, 14, 11, "#7A2A3A", 4, INK)]
    else:
        body += [eye(46, 48, 14), eye(104, 48, 14), smile(75, 80, 26, 6)]
    body += [cheek(36, 82, 10), cheek(114, 82, 10)]
    return [shadow(75, 132, 60, 7), g(body, transform="translate(75 132) scale(%s %s) translate(-75 -132)" % (sx, sy))]


def duck(d, squeezed):
    c = P["yellow"]
    e = darker(c, 0.6)
    sx, sy = SQ[squeezed]
    body = [path("M14 86 Q10 130 70 132 Q136 134 138 96 Q140 74 120 80 L108 84 Q96 70 80 74 Z", rgrad(d, c), 7, e),
            circle(60, 54, 34, c, 7, e),
            path("M88 52 Q118 50 124 60 Q116 72 88 68 Z", P["orange"], 6, darker(P["orange"], 0.6)),
            path("M40 100 Q64 116 88 100", "none", 6, e)]
    if squeezed:
        body += [line("M56 42 L68 50 L56 56", INK, 6),
                 line("M128 40 l10 -10 M132 56 h14 M126 70 l10 8", "#F0A019", 5)]
    else:
        body.append(eye(66, 46, 13))
    body.append(cheek(50, 70, 9))
    return [shadow(75, 134, 60, 7), g(body, transform="translate(75 134) scale(%s %s) translate(-75 -134)" % (sx, sy))]


def whale(d, squeezed):
    c = P["blue"]
    e = darker(c, 0.6)
    sx, sy = SQ[squeezed]
    body = [path("M20 96 Q14 40 74 38 Q128 38 130 92 Q132 128 76 130 Q24 130 20 96 Z", rgrad(d, c), 7, e),
            path("M124 90 Q146 70 148 56 Q136 62 128 72 Q130 58 124 50 Q116 72 120 92 Z", c, 6, e),
            path("M30 104 Q74 128 122 104 Q118 126 76 128 Q32 126 30 104 Z", lighter(c, 0.55))]
    if squeezed:
        body += [line("M44 62 L56 70 L44 78", INK, 6), line("M96 62 L84 70 L96 78", INK, 6),
                 ellipse(70, 96, 10, 10, "#7A2A3A", 4, INK)]
        # a spout of water when squeezed
        body += [line("M74 36 Q70 14 56 8 M74 36 Q78 14 92 8 M74 36 V4", "#7FD3F5", 8)]
    else:
        body += [eye(50, 70, 12), eye(92, 70, 12), smile(71, 92, 16, 5)]
    body += [cheek(36, 92, 9), cheek(108, 92, 9)]
    return [shadow(75, 134, 60, 7), g(body, transform="translate(75 134) scale(%s %s) translate(-75 -134)" % (sx, sy))]


def washroom_toys():
    for nm, fn in (("frog", frog), ("duck", duck), ("whale", whale)):
        for sq in (False, True):
            d = Defs()
            save("washroom", "washroom_%s%s" % (nm, "_squeezed" if sq else ""), 150, 142, fn(d, sq), d)


def washroom_tissues():
    d = Defs()
    w, h = 200, 150
    c = P["purple"]
    out = [shadow(100, h - 8, 90, 8),
           path("M64 60 Q70 14 100 10 Q134 14 138 60 Z", "#FFFFFF", 7, "#A0B0C8"),
           line("M100 16 Q94 36 102 56", "#E0E8F2", 5),
           rect(10, 50, 180, h - 62, hgrad(d, c), 20, 8, darker(c, 0.6)),
           rect(54, 50, 92, 20, darker(c, 0.8), 10, 0),
           path("M64 60 Q70 24 100 20 Q134 24 138 60 Z", "#FFFFFF", 7, "#A0B0C8"),
           circle(48, 106, 16, "#FFFFFF", 0, None, opacity=0.7),
           circle(100, 112, 12, P["yellow"], 0, None, opacity=0.85),
           circle(150, 104, 16, "#FFFFFF", 0, None, opacity=0.7),
           gloss("M30 72 H70", 6, 0.6)]
    save("washroom", "washroom_tissue_box", w, h, out, d)
    d = Defs()
    w, h = 110, 120
    out = [path("M20 110 Q6 60 30 20 Q56 2 80 18 Q104 50 92 110 Q56 120 20 110 Z", "#FFFFFF", 7, "#A0B0C8"),
           line("M40 30 Q34 70 44 104", "#E0E8F2", 5), line("M70 28 Q78 66 70 104", "#E0E8F2", 5)]
    save("washroom", "washroom_tissue", w, h, out, d)


PAINTS = (("red", P["red"]), ("blue", P["blue"]), ("yellow", P["yellow"]))


def washroom_paint():
    for nm, c in PAINTS:
        d = Defs()
        w, h = 140, 130
        out = [shadow(70, h - 8, 60, 8),
               path("M16 44 L26 %d Q70 %d 114 %d L124 44 Z" % (h - 22, h - 8, h - 22), hgrad(d, "#FFFFFF", 0.0), 8,
                    "#8A7AB8"),
               ellipse(70, 44, 56, 18, "#FFFFFF", 8, "#8A7AB8"),
               ellipse(70, 46, 44, 11, c, 4, darker(c, 0.65)),
               path("M26 56 Q36 70 34 86 Q44 90 46 64 Q56 70 58 58 Z", c, 4, darker(c, 0.65)),
               ellipse(56, 44, 12, 4, "#FFFFFF", opacity=0.6),
               circle(88, 90, 14, c, 0, None, opacity=0.9)]
        save("washroom", "washroom_paint_pot_" + nm, w, h, out, d)
    d = Defs()
    w, h = 70, 270
    out = [rect(22, 6, 26, 170, hgrad(d, P["orange"]), 13, 6, darker(P["orange"], 0.6)),
           circle(35, 20, 6, "#FFFFFF", opacity=0.6),
           rect(18, 166, 34, 36, hgrad(d, "#D8E2F0"), 6, 6, "#7D8BA6"),
           path("M20 200 Q10 236 35 264 Q60 236 50 200 Z", "#F2E2C0", 6, "#B8906A"),
           path("M24 236 Q35 262 46 236 Q40 250 35 252 Q30 250 24 236 Z", P["pink"], 0)]
    save("washroom", "washroom_brush", w, h, out, d)
    # the picture to paint: a frame with a dotted outline, and the coloured picture that appears over it
    fish_body = "M50 120 Q60 60 130 62 Q190 64 200 118 Q190 172 130 174 Q60 176 50 120 Z"
    tail = "M56 120 L18 82 Q10 120 18 158 Z"
    for painted in (False, True):
        d = Defs()
        w, h = 220, 220
        if not painted:
            out = [rect(6, 6, w - 12, h - 12, vgrad(d, "#FFD23F", 0.2), 26, 8, darker("#FFD23F", 0.6)),
                   rect(26, 26, w - 52, h - 52, "#FFFFFF", 16, 5, "#E0C890"),
                   g([path(tail, "none", 5, "#B8A8C8", stroke_dasharray="10 9"),
                      path(fish_body, "none", 5, "#B8A8C8", stroke_dasharray="10 9"),
                      circle(160, 104, 12, "none", 4, "#B8A8C8", stroke_dasharray="6 6")],
                     transform="scale(0.9167) translate(4 0)")]
        else:
            fc = P["orange"]
            out = [g([path(tail, fc, 6, darker(fc, 0.6)),
                      path(fish_body, rgrad(d, fc), 6, darker(fc, 0.6)),
                      path("M110 64 Q124 36 150 46 Q144 58 140 66 Z", P["pink"], 5, darker(P["pink"], 0.6)),
                      line("M100 80 Q112 120 100 160", P["yellow"], 12),
                      eye(160, 106, 16), cheek(170, 136, 10), smile(168, 144, 12, 4)],
                     transform="scale(0.9167) translate(4 0)"),
                   circle(184, 46, 10, "#BFE6F7", 4, "#7FB8D8"), circle(198, 74, 6, "#BFE6F7", 3, "#7FB8D8")]
        save("washroom", "washroom_picture" + ("" if painted else "_frame"), w, h, out, d)


def washroom():
    washroom_bg()
    washroom_doors()
    washroom_tub()
    washroom_tub_tap()
    washroom_streams()
    washroom_shower()
    washroom_curtains()
    washroom_vanity()
    washroom_towels()
    washroom_cubicle()
    washroom_toilet()
    washroom_toilet_doors()
    washroom_paper()
    washroom_vacuum()
    washroom_lotion()
    washroom_toys()
    washroom_tissues()
    washroom_paint()


# ---------- kitchen ----------

K_WALL = "#FFF0C8"
K_CAB = "#6ED3B8"


def kitchen_bg():
    d = Defs()
    W, H = 1920, 1080
    b = [rect(0, 0, W, 720, d.lin([(0, "#FFF6DC"), (1, K_WALL)]))]
    # soft wallpaper dots
    for y in range(40, 700, 90):
        for x in range((y // 90) % 2 * 60, W, 120):
            b.append(circle(x, y, 10, "#FFE2A6", opacity=0.8))
    # backsplash tiles behind the counter
    b += tiles(830, 380, 1590, 540, 40, "#FFFFFF", "#FFE0C2", "#F3C89A")
    # the window over the sink, with a sky and a sill
    b.append(rect(830, 150, 260, 230, d.lin([(0, "#8ED8FF"), (1, "#E4F7FF")]), 20, 12, "#D9A066"))
    b.append(puff([(900, 230, 22), (930, 220, 28), (962, 232, 20)], "#FFFFFF", 4, "#B9DDF0"))
    b.append(path("M842 370 Q940 300 1078 340 V370 Z", "#9BE374"))
    b.append(line("M960 156 V376 M836 266 H1084", "#D9A066", 12))
    b.append(rect(810, 378, 300, 24, "#E8B47A", 10, 7, "#B07840"))
    # wall shelf for the bread box
    b.append(rect(1340, 474, 220, 20, "#E8B47A", 10, 7, "#B07840"))
    # a sun plate over the window
    b.append(circle(960, 78, 40, "#FFD23F", 8, "#E0A020"))
    b.append(circle(960, 78, 18, "#FFF3B0"))
    # skirting and floor planks
    b.append(rect(0, 700, W, 24, "#E8B47A"))
    b.append(line("M0 700 H%d M0 724 H%d" % (W, W), "#B07840", 5))
    b += planks(0, 724, W, H, "#E8C090", 6)
    b.append(rect(0, 724, W, 40, "#3A2030", opacity=0.06))
    return save("kitchen", "kitchen_bg", W, H, b, d)


def kitchen_doors():
    for side in ("left", "right"):
        for st in (False, True):
            d = Defs()
            save("kitchen", "kitchen_door_%s_%s" % (side, "open" if st else "closed"), 320, 660,
                 door(d, 320, 660, "#FF9F1C", "#E8B47A", st, "left" if side == "left" else "right"), d)


def kitchen_carpets():
    looks = [("#FF8FB8", "#FFFFFF", "ring"), ("#5EC4FF", "#FFD23F", "stripes"), ("#9BE15D", "#FFFFFF", "dots")]
    for i, (c, c2, kind) in enumerate(looks, 1):
        d = Defs()
        w, h = 360, 120
        out = [ellipse(180, 64, 172, 52, darker(c, 0.8), 0)]
        out.append(ellipse(180, 58, 172, 52, c, 7, darker(c, 0.6)))
        if kind == "ring":
            out.append(ellipse(180, 58, 128, 34, "none", 10, c2))
            out.append(ellipse(180, 58, 72, 16, c2, 0))
        elif kind == "stripes":
            for k, x in enumerate(range(40, 340, 40)):
                out.append(line("M%d %d Q%d 58 %d %d" % (x, 22 if 60 < x < 300 else 40, x - 6, x, 94 if 60 < x < 300 else 76),
                                c2, 10))
        else:
            for x, y in ((90, 50), (150, 78), (200, 40), (260, 70), (130, 34), (300, 52), (60, 70), (230, 92)):
                out.append(flower(x, y, 11, c2, "#FFD23F", stem=False, sw=3))
        for x in range(20, 350, 22):
            pass
        out.append(ellipse(180, 58, 158, 42, "none", 4, "#FFFFFF", stroke_dasharray="12 12", opacity=0.7))
        save("kitchen", "kitchen_carpet_%d" % i, w, h, out, d)


def pot_base(d, c):
    e = darker(c, 0.6)
    return [shadow(75, 212, 56, 8),
            path("M34 140 L44 206 Q75 214 106 206 L116 140 Z", hgrad(d, c), 7, e),
            rect(26, 128, 98, 24, lighter(c, 0.2), 12, 7, e),
            gloss("M48 160 L52 192", 6, 0.5)]


def kitchen_plants():
    w, h = 150, 220
    # tulips
    d = Defs()
    out = [line("M60 130 Q56 80 50 60 M75 130 V46 M92 130 Q96 84 102 66", "#3E9A3A", 8),
           ellipse(40, 100, 18, 8, P["green"], 5, "#3E9A3A", transform="rotate(-40 40 100)"),
           ellipse(110, 104, 18, 8, P["green"], 5, "#3E9A3A", transform="rotate(40 110 104)")]
    for x, y, c in ((50, 52, P["red"]), (75, 36, P["pink"]), (102, 58, P["yellow"])):
        out.append(path("M%d %d q-16 -6 -14 -30 l8 8 l6 -12 l6 12 l8 -8 q2 24 -14 30 Z" % (x, y + 12), c, 5,
                        darker(c, 0.6)))
    save("kitchen", "kitchen_plant_1", w, h, out + pot_base(d, P["coral"]), d)
    # cactus
    d = Defs()
    cc = "#5DCB6A"
    out = [path("M60 132 V50 Q60 26 75 26 Q90 26 90 50 V132 Z", hgrad(d, cc), 7, darker(cc, 0.6)),
           path("M60 96 H44 Q34 96 34 84 V64 Q34 56 42 56 Q50 56 50 64 V80 H60", cc, 7, darker(cc, 0.6)),
           path("M90 86 H106 Q116 86 116 74 V58 Q116 50 108 50 Q100 50 100 58 V70 H90", cc, 7, darker(cc, 0.6)),
           flower(75, 26, 9, P["pink"], "#FFD23F", stem=False, sw=3)]
    for x, y in ((68, 60), (82, 78), (68, 100), (82, 116)):
        out.append(line("M%d %d l4 -4" % (x, y), darker(cc, 0.6), 3))
    out.append(eye(68, 70, 5) + eye(82, 70, 5))
    save("kitchen", "kitchen_plant_2", w, h, out + pot_base(d, P["blue"]), d)
    # sunflower
    d = Defs()
    out = [line("M75 132 V70", "#3E9A3A", 9),
           ellipse(54, 110, 22, 10, P["green"], 5, "#3E9A3A", transform="rotate(-30 54 110)"),
           ellipse(98, 100, 22, 10, P["green"], 5, "#3E9A3A", transform="rotate(30 98 100)")]
    for i in range(12):
        a = 2 * math.pi * i / 12
        out.append(ellipse(75 + 38 * math.cos(a), 56 + 38 * math.sin(a), 16, 9, P["yellow"], 4, "#E0A020",
                           transform="rotate(%d %s %s)" % (math.degrees(a), fmt(75 + 38 * math.cos(a)),
                                                           fmt(56 + 38 * math.sin(a)))))
    out.append(circle(75, 56, 26, P["brown"], 6, darker(P["brown"], 0.6)))
    out.append(eye(66, 52, 6) + eye(84, 52, 6) + smile(75, 64, 8, 3))
    save("kitchen", "kitchen_plant_3", w, h, out + pot_base(d, P["purple"]), d)


def frame(d, w, h, c, inner):
    e = darker(c, 0.6)
    return [shadow(w / 2, h - 6, w * 0.4, 6),
            rect(6, 6, w - 12, h - 16, vgrad(d, c, 0.3), 18, 8, e),
            rect(26, 26, w - 52, h - 56, "#FFFFFF", 8)] + inner + \
           [rect(26, 26, w - 52, h - 56, "none", 8, 5, e), gloss("M30 16 H110", 6, 0.5)]


def kitchen_pictures():
    w, h = 220, 190
    x0, y0, x1, y1 = 26, 26, 194, 160
    d = Defs()
    inner = [rect(x0, y0, x1 - x0, y1 - y0, d.lin([(0, "#8ED8FF"), (1, "#E4F7FF")])),
             path("M26 130 Q80 96 130 120 Q170 104 194 116 V160 H26 Z", "#7DD65B"),
             circle(160, 60, 18, P["yellow"], 4, "#E0A020"),
             puff([(70, 64, 14), (88, 58, 18), (106, 64, 12)], "#FFFFFF", 3, "#B9DDF0"),
             house(60, 136, 40, 30, "#FFFFFF", P["roof"], sw=3)]
    save("kitchen", "kitchen_picture_1", w, h, frame(d, w, h, P["orange"], inner), d)
    d = Defs()
    inner = [rect(x0, y0, x1 - x0, y1 - y0, "#FFE1EC"),
             ellipse(110, 132, 70, 16, "#FFFFFF", 4, "#D8B8C8"),
             circle(84, 104, 26, P["red"], 5), line("M84 78 Q88 66 96 62", "#3E9A3A", 4),
             circle(132, 108, 22, P["orange"], 5),
             path("M100 70 Q130 40 150 70 Q130 84 100 70 Z", P["yellow"], 4, "#E0A020"),
             circle(76, 96, 5, "#FFFFFF", opacity=0.7)]
    save("kitchen", "kitchen_picture_2", w, h, frame(d, w, h, P["teal"], inner), d)
    d = Defs()
    inner = [rect(x0, y0, x1 - x0, y1 - y0, "#E9E0FF"),
             pebble(110, 104, 50, 40, d, fill="#FFB6A0", seed=6, mood="open"),
             flower(52, 60, 10, P["pink"], stem=False), flower(168, 58, 10, P["yellow"], "#FF9F1C", stem=False)]
    save("kitchen", "kitchen_picture_3", w, h, frame(d, w, h, P["purple"], inner), d)


def kitchen_horse():
    d = Defs()
    w, h = 300, 260
    hc, he = "#FFFFFF", "#C06090"
    out = [shadow(150, h - 10, 130, 10),
           path("M20 %d Q150 %d 280 %d" % (h - 40, h + 10, h - 40), P["red"], 0),
           path("M20 %d Q150 %d 280 %d" % (h - 40, h + 10, h - 40), "none", 16, darker(P["red"], 0.7)),
           path("M22 %d Q150 %d 278 %d" % (h - 44, h + 4, h - 44), "none", 8, P["red"]),
           line("M90 140 L74 %d M210 140 L226 %d" % (h - 30, h - 30), he, 20),
           line("M90 140 L74 %d M210 140 L226 %d" % (h - 30, h - 30), hc, 10),
           path("M60 120 Q40 104 26 130 Q38 124 50 134 Z", P["pink"], 6, he),
           ellipse(150, 126, 96, 44, d.rad([(0, "#FFFFFF"), (1, "#FFE8F2")]), 8, he),
           path("M210 110 Q222 40 252 32 Q290 34 284 72 Q278 88 254 84 Q244 106 236 124 Z", hc, 8, he),
           path("M244 36 L252 12 L262 36 Z", hc, 6, he),
           path("M220 100 Q214 50 248 34 Q232 64 238 96 Z", P["pink"], 6, he),
           eye(262, 56, 9), cheek(270, 74, 7),
           rect(118, 84, 70, 22, P["yellow"], 10, 6, "#C08A20"),
           circle(150, 138, 12, P["pink"], 0, None, opacity=0.7), circle(112, 126, 8, P["pink"], 0, None, opacity=0.7)]
    save("kitchen", "kitchen_rocking_horse", w, h, out, d)


def kitchen_toy():
    d = Defs()
    w, h = 180, 200
    out = [shadow(90, h - 10, 46, 8),
           rect(82, 6, 16, 44, P["red"], 8, 5),
           path("M90 186 L30 112 Q20 90 40 74 Q90 40 140 74 Q160 90 150 112 Z", rgrad(d, P["yellow"]), 8,
                darker(P["yellow"], 0.6)),
           path("M24 96 Q90 130 156 96", "none", 14, P["coral"]),
           path("M34 78 Q90 104 146 78", "none", 10, P["teal"]),
           path("M90 186 L30 112 Q20 90 40 74 Q90 40 140 74 Q160 90 150 112 Z", "none", 8, darker(P["yellow"], 0.6)),
           star(90, 150, 14, "#FFFFFF", 0),
           gloss("M48 84 Q60 72 80 68", 7, 0.6)]
    save("kitchen", "kitchen_toy", w, h, out, d)


def kitchen_car():
    d = Defs()
    w, h = 260, 150
    c = P["red"]
    out = [shadow(130, h - 8, 110, 8),
           path("M20 104 Q14 70 52 66 L82 28 Q92 18 110 18 H170 Q186 18 196 32 L214 66 Q246 70 244 104 Z",
                vgrad(d, c, 0.3), 8, darker(c, 0.6)),
           path("M94 34 H140 V66 H74 Z", "#BFE6F7", 6, darker(c, 0.6)),
           path("M152 34 H176 L196 66 H152 Z", "#BFE6F7", 6, darker(c, 0.6)),
           circle(112, 54, 9, "#FFD2AE"),
           circle(232, 84, 9, P["yellow"], 4, "#C08A20"),
           rect(16, 96, 232, 18, "#E8EEF8", 9, 6, "#7D8BA6"),
           gloss("M44 80 H100", 7, 0.5)]
    save("kitchen", "kitchen_car", w, h, out, d)
    d = Defs()
    out = [circle(36, 36, 31, "#4A4458", 7, "#2E2A3A"), circle(36, 36, 14, "#E8EEF8", 5, "#7D8BA6")]
    for i in range(5):
        a = 2 * math.pi * i / 5
        out.append(circle(36 + 22 * math.cos(a), 36 + 22 * math.sin(a), 3, "#8A8498"))
    out.append(line("M36 26 V46", "#7D8BA6", 4))
    save("kitchen", "kitchen_car_wheel", 72, 72, out, d)


def kitchen_counter():
    d = Defs()
    w, h = 780, 270
    top = "#FFF6E0"
    out = [shadow(w / 2, h - 10, w * 0.47, 12),
           rect(20, 40, w - 40, h - 60, vgrad(d, K_CAB, 0.2), 16, 8, darker(K_CAB, 0.6))]
    for k in range(4):
        x = 36 + k * (w - 72) / 4
        ww = (w - 72) / 4 - 12
        out.append(rect(x, 72, ww, h - 112, lighter(K_CAB, 0.25), 14, 6, darker(K_CAB, 0.7)))
        out.append(rect(x + ww / 2 - 22, 90, 44, 14, "#FFFFFF", 7, 5, darker(K_CAB, 0.6)))
    out.append(rect(4, 10, w - 8, 40, top, 16, 8, "#C8A060"))
    # the sink hollow
    out.append(ellipse(130, 24, 100, 18, "#B8C8D8", 6, "#7D8BA6"))
    out.append(ellipse(130, 28, 80, 10, "#9AAEC4"))
    out.append(gloss("M300 22 H420", 7, 0.7))
    save("kitchen", "kitchen_counter", w, h, out, d)
    d = Defs()
    save("kitchen", "kitchen_sink_water", 170, 36,
         [ellipse(85, 18, 82, 16, "#8FDCF8", opacity=0.95), ellipse(60, 14, 28, 5, "#FFFFFF", opacity=0.8)], d)
    d = Defs()
    save("kitchen", "kitchen_sink_bubbles", 190, 80,
         [puff([(30, 56, 20), (62, 44, 26), (98, 50, 24), (132, 40, 28), (164, 56, 20)], "#FFFFFF", 5, "#A8D4EE"),
          circle(40, 18, 9, "#FFFFFF", 4, "#A8D4EE"), circle(150, 12, 7, "#FFFFFF", 3, "#A8D4EE")], d)
    d = Defs()
    w, h = 140, 140
    out = [rect(52, 96, 36, 40, "#D8E2F0", 10, 7, "#7D8BA6"),
           line("M70 100 V44 Q70 20 46 20 H28", "#7D8BA6", 30),
           line("M70 100 V44 Q70 20 46 20 H28", hgrad(d, "#E4ECF6"), 16),
           rect(14, 16, 28, 34, "#D8E2F0", 8, 6, "#7D8BA6"), gloss("M36 18 H54", 5, 0.8)]
    save("kitchen", "kitchen_tap", w, h, out, d)
    d = Defs()
    save("kitchen", "kitchen_tap_water", 40, 90, stream(40, 90, "#9FE0FA", "#4FB8E8", d, 0), d)
    for nm, c in (("on", P["green"]), ("off", P["red"])):
        d = Defs()
        s_, cx, cy, r = raised_round(90, c, d)
        if nm == "on":
            s_ += drop(cx, cy - r * 0.6, r * 0.8, "#FFFFFF", 4, darker(c, 0.6))
        else:
            s_ += line("M%s %s L%s %s M%s %s L%s %s" % (fmt(cx - 14), fmt(cy - 14), fmt(cx + 14), fmt(cy + 14),
                                                       fmt(cx + 14), fmt(cy - 14), fmt(cx - 14), fmt(cy + 14)),
                       "#FFFFFF", 10)
        save("kitchen", "kitchen_tap_%s" % nm, 90, 90, s_, d)


F_BODY = "#EAF6FF"
F_EDGE = "#6F9CC4"


def fridge_body(d, w, h):
    out = [shadow(w / 2, h - 8, w * 0.46, 10),
           rect(6, 6, w - 12, h - 20, hgrad(d, F_BODY, 0.5), 30, 9, F_EDGE),
           rect(28, 30, w - 56, h - 90, d.lin([(0, "#FFFFFF"), (1, "#D6ECFA")]), 18, 6, "#9ABCD8"),
           circle(w / 2, 52, 12, "#FFF8C0", 4, "#E0C060"),
           rect(40, h - 52, w - 80, 20, "#C8DCEC", 10, 5, "#9ABCD8")]
    for x in (40, w - 64):
        out.append(rect(x, h - 14, 24, 12, "#8A98B0", 4))
    return out


def leaf(d, w, h, hinge, open_, c="#FFFFFF"):
    e = F_EDGE
    if not open_:
        hx = w - 30 if hinge == "left" else 16
        out = [rect(6, 6, w - 12, h - 20, hgrad(d, F_BODY, 0.6), 24, 9, e),
               line("M16 %d H%d" % (h * 0.34, w - 16), "#B8D0E4", 5),
               rect(hx, h * 0.36, 14, h * 0.26, "#C8D6E8", 7, 5, "#7D8BA6"),
               gloss("M%d 30 V%d" % (30 if hinge == "left" else w - 34, h * 0.3), 8, 0.7)]
        return out
    if hinge == "left":
        pts = [(w - 6, 6), (6, 40), (6, h - 50), (w - 6, h - 14)]
    else:
        pts = [(6, 6), (w - 6, 40), (w - 6, h - 50), (6, h - 14)]
    out = [path(poly(pts), hgrad(d, "#D6ECFA", 0.5), 9, e)]
    # door shelves with little jars
    for y in (h * 0.3, h * 0.55, h * 0.8):
        out.append(line("M12 %s H%s" % (fmt(y), fmt(w - 12)), "#9ABCD8", 8))
        out.append(rect(w / 2 - 14, y - 36, 28, 32, P["yellow"] if y < h * 0.5 else P["coral"], 6, 4))
    return out


def kitchen_fridges():
    w, h = 340, 640
    d = Defs()
    save("kitchen", "kitchen_fridge", w, h, fridge_body(d, w, h), d)
    d = Defs()
    save("kitchen", "kitchen_fridge_shelf", 290, 30,
         [rect(4, 6, 282, 18, "#FFFFFF", 9, 5, "#9ABCD8", fill_opacity=0.85), gloss("M20 12 H120", 4, 0.9)], d)
    for side in ("left", "right"):
        for st in ("closed", "open"):
            d = Defs()
            lw = 170 if st == "closed" else 80
            save("kitchen", "kitchen_fridge_door_%s_%s" % (side, st), lw, h, leaf(d, lw, h, side, st == "open"), d)
    for st in ("closed", "open"):
        d = Defs()
        lw = 340 if st == "closed" else 90
        save("kitchen", "kitchen_fridge_door_%s" % st, lw, h, leaf(d, lw, h, "left", st == "open") +
             ([] if st == "open" else [circle(lw * 0.5, h * 0.2, 18, P["coral"], 5), star(lw * 0.62, h * 0.5, 20,
                                                                                        P["yellow"], 5, "#C08A20")]),
             d)
    d = Defs()
    save("kitchen", "kitchen_sparkle", 70, 70, [star(35, 35, 30, P["yellow"], 5, "#E0A020", 12),
                                                circle(35, 35, 6, "#FFFFFF")], d)


def kitchen_foods():
    d = Defs()
    out = [shadow(50, 172, 40, 6),
           path("M34 10 H66 V40 Q88 56 88 84 V160 Q88 172 76 172 H24 Q12 172 12 160 V84 Q12 56 34 40 Z",
                hgrad(d, "#FFFFFF", 0), 7, "#7FA8C8"),
           rect(30, 2, 40, 18, P["blue"], 7, 5),
           rect(12, 96, 76, 46, P["blue"], 0, 0),
           circle(50, 119, 14, "#FFFFFF"), gloss("M24 70 V150", 7, 0.7)]
    save("kitchen", "kitchen_milk_bottle", 100, 182, out, d)
    d = Defs()
    out = [shadow(75, 104, 66, 7),
           path("M10 96 V50 L130 14 L140 50 V96 Z", vgrad(d, P["yellow"], 0.3), 7, darker(P["yellow"], 0.6)),
           path("M10 50 L130 14 L140 50 Z", lighter(P["yellow"], 0.4), 6, darker(P["yellow"], 0.6)),
           circle(40, 72, 10, darker(P["yellow"], 0.85)), circle(96, 78, 14, darker(P["yellow"], 0.85)),
           circle(118, 58, 7, darker(P["yellow"], 0.85))]
    save("kitchen", "kitchen_cheese", 150, 112, out, d)
    d = Defs()
    out = [shadow(60, 112, 44, 6), line("M60 30 Q62 14 72 6", "#7A4A2A", 7),
           ellipse(80, 20, 18, 9, P["green"], 5, "#3E9A3A", transform="rotate(-25 80 20)"),
           path("M60 34 Q92 16 104 50 Q114 94 74 108 Q60 112 46 108 Q6 94 16 50 Q28 16 60 34 Z", rgrad(d, P["red"]),
                7, darker(P["red"], 0.6)), gloss("M30 54 Q34 42 44 38", 7, 0.6)]
    save("kitchen", "kitchen_apple", 120, 120, out, d)
    d = Defs()
    out = [shadow(80, 104, 60, 6),
           path("M24 56 Q14 80 30 92 Q70 112 150 56 Q138 32 120 40 Q70 46 24 56 Z", rgrad(d, P["orange"]), 7,
                darker(P["orange"], 0.6)),
           line("M52 62 l10 14 M84 54 l8 14 M112 48 l6 12", darker(P["orange"], 0.7), 5),
           path("M148 52 q10 -30 2 -44 q-6 20 -14 28 q-6 -20 -20 -24 q6 22 20 36 Z", P["green"], 5, "#3E9A3A")]
    save("kitchen", "kitchen_carrot", 170, 112, out, d)
    d = Defs()
    out = [shadow(60, 156, 48, 6),
           rect(14, 30, 92, 124, hgrad(d, P["orange"]), 14, 7, darker(P["orange"], 0.6)),
           path("M14 44 L34 10 H86 L106 44", lighter(P["orange"], 0.3), 7, darker(P["orange"], 0.6)),
           line("M74 10 V-2", "#FFFFFF", 8), circle(60, 92, 26, "#FFFFFF"), circle(60, 92, 17, P["orange"], 4,
                                                                                   darker(P["orange"], 0.6)),
           ellipse(66, 72, 8, 5, P["green"])]
    save("kitchen", "kitchen_juice_box", 120, 164, out, d)
    d = Defs()
    out = [shadow(90, 54, 80, 6), ellipse(90, 34, 84, 24, "#FFFFFF", 7, "#B8A0C8"),
           ellipse(90, 32, 58, 14, "#F4EEFA", 4, "#D8C8E4"), gloss("M30 30 Q40 20 60 18", 5, 0.8)]
    save("kitchen", "kitchen_plate", 180, 64, out, d)


def kitchen_milk():
    d = Defs()
    w, h = 250, 400
    c = P["pink"]
    out = [shadow(125, h - 8, 110, 10),
           # glass tank full of milk
           rect(40, 10, 170, 110, "#E4F4FF", 34, 9, "#8AB4D4"),
           path("M50 56 Q90 44 125 58 Q160 72 200 56 V96 Q200 112 176 112 H74 Q50 112 50 96 Z", "#FFFFFF", 0),
           gloss("M62 30 Q70 22 90 20", 8, 0.9),
           rect(20, 100, 210, 86, vgrad(d, c, 0.3), 28, 9, darker(c, 0.6)),
           path("M108 182 H142 V206 Q142 214 132 214 H118 Q108 214 108 206 Z", "#D8E2F0", 7, "#7D8BA6"),
           # a tall back column and the drip tray the cup stands on
           rect(196, 180, 30, 170, vgrad(d, c, 0.2), 12, 8, darker(c, 0.6)),
           rect(20, h - 60, 210, 40, vgrad(d, c, 0.3), 18, 9, darker(c, 0.6)),
           rect(64, h - 54, 122, 12, "#FFFFFF", 6, 0, None, opacity=0.5),
           knob(186, 142, 22, P["yellow"]), face(92, 138, 9)]
    save("kitchen", "kitchen_milk_machine", w, h, out, d)
    d = Defs()
    save("kitchen", "kitchen_milk_stream", 30, 60, stream(30, 60, "#FFFFFF", "#C8B8D8", d, 0), d)
    d = Defs()
    save("kitchen", "kitchen_milk_splash", 100, 44,
         [puff([(20, 30, 12), (40, 20, 16), (62, 20, 15), (82, 30, 12)], "#FFFFFF", 5, "#C8B8D8"),
          circle(10, 10, 5, "#FFFFFF", 3, "#C8B8D8"), circle(92, 8, 5, "#FFFFFF", 3, "#C8B8D8")], d)
    for full in (False, True):
        d = Defs()
        w, h = 130, 120
        c = P["blue"]
        out = [shadow(60, h - 6, 54, 6),
               circle(104, 60, 18, "none", 9, darker(c, 0.6)), circle(104, 60, 18, "none", 4, c),
               path("M14 24 H106 V80 Q106 108 78 108 H42 Q14 108 14 80 Z", hgrad(d, c), 8, darker(c, 0.6)),
               ellipse(60, 24, 46, 12, "#FFFFFF" if full else lighter(c, 0.6), 6, darker(c, 0.6))]
        if full:
            out.append(ellipse(48, 22, 14, 4, "#FFFFFF", 0))
            out.append(ellipse(60, 24, 46, 12, "none", 6, darker(c, 0.6)))
            out.append(ellipse(76, 22, 16, 4, "#F2ECF8"))
        else:
            out.append(ellipse(60, 28, 38, 8, darker(c, 0.75)))
        out.append(path("M44 62 l16 16 l16 -16 a8 8 0 0 0 -16 -11 a8 8 0 0 0 -16 11 Z", "#FFFFFF", 0, None,
                        opacity=0.85))
        save("kitchen", "kitchen_cup_" + ("full" if full else "empty"), w, h, out, d)


def kitchen_bread():
    d = Defs()
    w, h = 210, 160
    c = P["wood"]
    out = [shadow(105, h - 8, 96, 8),
           path("M10 %d V74 Q10 14 105 14 Q200 14 200 74 V%d Z" % (h - 16, h - 16), vgrad(d, c, 0.3), 8,
                darker(c, 0.6)),
           path("M26 %d V80 Q26 34 105 34 Q184 34 184 80 V%d Z" % (h - 30, h - 30), lighter(c, 0.35), 6,
                darker(c, 0.7)),
           rect(86, 46, 38, 16, "#FFFFFF", 8, 5, darker(c, 0.6)),
           path("M50 %d Q50 70 105 70 Q160 70 160 %d Z" % (h - 30, h - 30), "#F2C27A", 6, "#C08A4A"),
           gloss("M30 60 Q44 30 80 24", 8, 0.5)]
    save("kitchen", "kitchen_bread_box", w, h, out, d)
    d = Defs()
    save("kitchen", "kitchen_bread_board", 230, 46,
         [shadow(115, 40, 104, 5), rect(8, 8, 190, 28, vgrad(d, "#D9A066", 0.3), 14, 7, "#9A6A3A"),
          circle(212, 22, 14, "#D9A066", 7, "#9A6A3A"), circle(212, 22, 5, "#9A6A3A"),
          line("M30 20 H120", "#B8844E", 4)], d)
    d = Defs()
    w, h = 140, 136
    out = [shadow(70, h - 6, 56, 6),
           path("M22 126 V70 Q6 64 8 42 Q12 10 70 10 Q128 10 132 42 Q134 64 118 70 V126 Z", "#D89A50", 8, "#9A6A3A"),
           path("M34 118 V66 Q22 60 24 46 Q28 24 70 24 Q112 24 116 46 Q118 60 106 66 V118 Z", "#FFF0C8", 0),
           face(70, 72, 8)]
    save("kitchen", "kitchen_bread_slice", w, h, out, d)


def kitchen():
    kitchen_bg()
    kitchen_doors()
    kitchen_carpets()
    kitchen_plants()
    kitchen_pictures()
    kitchen_horse()
    kitchen_toy()
    kitchen_car()
    kitchen_counter()
    kitchen_fridges()
    kitchen_foods()
    kitchen_milk()
    kitchen_bread()


# ---------- cafeteria ----------

C_WALL = "#FFE1EC"


def cafeteria_bg():
    d = Defs()
    W, H = 1920, 1080
    b = [rect(0, 0, W, 740, d.lin([(0, "#FFEEF4"), (1, C_WALL)]))]
    for x in range(0, W, 120):
        b.append(rect(x, 0, 60, 470, "#FFD3E2", 0, 0, None, opacity=0.7))
    b.append(rect(0, 462, W, 20, "#FF8FB8"))
    b.append(line("M0 462 H%d M0 482 H%d" % (W, W), "#D8648E", 5))
    # bunting
    for k in range(2):
        x0, x1 = (360, 1120) if k == 0 else (1120, 1900)
        b.append(line("M%d 40 Q%d 110 %d 40" % (x0, (x0 + x1) // 2, x1), "#B07840", 5))
        for i in range(1, 12):
            t = i / 12.0
            x = x0 + (x1 - x0) * t
            y = 40 + 4 * 70 * t * (1 - t)
            c = [P["yellow"], P["teal"], P["coral"], P["purple"]][i % 4]
            b.append(path(poly([(x - 20, y), (x + 20, y), (x, y + 40)]), c, 4, darker(c, 0.6)))
    # a picture menu board (no words: cup, cake and juice)
    b.append(rect(1480, 130, 300, 220, "#4A5A58", 20, 10, "#B07840"))
    b.append(path("M1520 200 H1580 V230 Q1580 250 1550 250 Q1520 250 1520 230 Z", "#FFFFFF", 4, "#DDE6E4"))
    b.append(circle(1590, 222, 10, "none", 4, "#FFFFFF"))
    b.append(path("M1620 250 V216 Q1650 200 1680 216 V250 Z", P["pink"], 4, "#FFFFFF"))
    b.append(circle(1650, 202, 8, P["red"]))
    b.append(rect(1710, 196, 40, 56, P["orange"], 8, 4, "#FFFFFF"))
    for x in (1550, 1650, 1730):
        b.append(star(x, 300, 14, P["yellow"], 0))
    # serving counter along the back
    b.append(rect(740, 520, 1180, 34, "#FFF6E0", 14, 8, "#C8A060"))
    b.append(rect(752, 552, 1168, 240, d.lin([(0, "#E8B47A"), (1, "#D9A066")]), 0, 8, "#9A6A3A"))
    for x in range(790, 1900, 140):
        b.append(rect(x, 580, 110, 180, "#E8B47A", 14, 6, "#B07840"))
    b.append(gloss("M780 532 H1000", 7, 0.7))
    # floor: soft checks
    b.append(rect(0, 740, W, 340, "#FFF6E0"))
    for i, y in enumerate(range(740, H, 80)):
        for j, x in enumerate(range(0, W, 120)):
            if (i + j) % 2:
                b.append(rect(x, y, 120, 80, "#FFD9C2"))
    b.append(rect(0, 732, W, 18, "#E8B47A"))
    b.append(line("M0 732 H%d M0 750 H%d" % (W, W), "#B07840", 5))
    return save("cafeteria", "cafeteria_bg", W, H, b, d)


def cafeteria_doors():
    for st in (False, True):
        d = Defs()
        save("cafeteria", "cafeteria_door_" + ("open" if st else "closed"), 320, 660,
             door(d, 320, 660, P["teal"], "#FFFFFF", st, "left"), d)


OV = "#F0474F"


def cafeteria_oven():
    d = Defs()
    w, h = 340, 440
    e = darker(OV, 0.6)
    out = [shadow(w / 2, h - 8, w * 0.46, 10),
           rect(8, 8, w - 16, h - 22, vgrad(d, OV, 0.3), 30, 9, e),
           rect(24, 22, w - 48, 64, lighter(OV, 0.5), 18, 6, e)]
    for x in (70, 130):
        out.append(knob(x, 54, 17, "#FFFFFF"))
    out.append(rect(190, 38, 100, 34, "#3A2838", 12, 5, e))
    out.append(circle(214, 55, 8, P["lime"]))
    out.append(circle(244, 55, 8, P["yellow"]))
    # the baking cave
    out.append(rect(36, 104, w - 72, 236, "#4A3040", 20, 7, e))
    out.append(rect(50, 118, w - 100, 208, "#6A4A58", 14))
    for y in (230, 290):
        out.append(line("M56 %d H%d" % (y, w - 56), "#A88A98", 6))
    out.append(rect(24, h - 92, w - 48, 64, lighter(OV, 0.2), 18, 6, e))
    out.append(rect(w / 2 - 40, h - 72, 80, 16, "#FFFFFF", 8, 5, e))
    out.append(gloss("M30 30 V80", 8, 0.5))
    save("cafeteria", "cafeteria_oven", w, h, out, d)
    d = Defs()
    w, h = 290, 250
    out = [rect(6, 6, w - 12, h - 16, vgrad(d, lighter(OV, 0.1), 0.25), 22, 8, e),
           rect(22, 20, w - 44, 30, "#E8EEF8", 15, 6, "#7D8BA6"),
           rect(36, 64, w - 72, h - 100, "#4A3040", 16, 6, e),
           path("M50 %d L%d 78 H%d L70 %d Z" % (h - 50, w - 120, w - 80, h - 50), "#FFFFFF", 0, None, opacity=0.18),
           gloss("M40 26 H100", 6, 0.9)]
    save("cafeteria", "cafeteria_oven_door_closed", w, h, out, d)
    d = Defs()
    w, h = 290, 80
    out = [path("M10 6 H%d L%d %d H2 Z" % (w - 10, w - 2, h - 10), vgrad(d, lighter(OV, 0.1), 0.25), 8, e),
           path("M40 18 H%d L%d %d H34 Z" % (w - 40, w - 34, h - 24), "#4A3040", 5, e),
           rect(30, h - 14, w - 60, 12, "#E8EEF8", 6, 5, "#7D8BA6")]
    save("cafeteria", "cafeteria_oven_door_open", w, h, out, d)
    d = Defs()
    w, h = 250, 210
    glow = d.rad([(0, "#FFF3A0", 0.95), (0.55, "#FFC21A", 0.55), (1, "#FF9F1C", 0)])
    save("cafeteria", "cafeteria_oven_light", w, h, [ellipse(w / 2, h / 2, w / 2, h / 2, glow),
                                                     circle(w / 2, 24, 12, "#FFFDE0", 4, "#F0A019")], d)
    d = Defs()
    w, h = 120, 130
    out = [path("M40 10 H80 V62 H108 L60 120 L12 62 H40 Z", vgrad(d, P["yellow"], 0.4), 8, darker(P["yellow"], 0.6)),
           gloss("M52 22 V56", 7, 0.7)]
    save("cafeteria", "cafeteria_oven_indicator", w, h, out, d)
    # hint: a little hand carrying a pie into the open oven
    d = Defs()
    w, h = 240, 210
    out = [line("M210 40 Q150 -10 90 60 Q70 90 80 140", "#FFFFFF", 12, stroke_dasharray="4 22"),
           line("M210 40 Q150 -10 90 60 Q70 90 80 140", P["yellow"], 8, stroke_dasharray="4 22"),
           path("M62 128 L80 166 L100 128 Z", P["yellow"], 6, darker(P["yellow"], 0.6)),
           g([ellipse(0, 0, 46, 26, "#F7D8A0", 6, "#C0904A"), ellipse(0, -6, 34, 14, "#FFE9C0")],
             transform="translate(186 74) rotate(-10)"),
           path("M150 120 Q140 96 160 92 L200 100 Q214 104 206 118 L186 124 Q200 132 188 146 L160 146 Q146 140 150 120 Z",
                "#FFD2AE", 6, "#C88A6A"),
           star(40, 40, 16, "#FFFFFF", 4, P["gold"]), star(220, 170, 12, "#FFFFFF", 4, P["gold"])]
    save("cafeteria", "cafeteria_oven_hint", w, h, out, d)


def cafeteria_bakes():
    for baked in (False, True):
        d = Defs()
        w, h = 170, 110
        crust = "#E8A24E" if baked else "#F7E2B8"
        edge = "#A8662A" if baked else "#C8A070"
        out = [shadow(85, h - 8, 76, 7),
               path("M14 56 L26 %d H144 L156 56 Z" % (h - 18), "#C8D2E4", 6, "#7D8BA6"),
               ellipse(85, 54, 74, 26, crust, 7, edge)]
        if baked:
            out.append(ellipse(85, 52, 56, 16, "#F0474F", 5, darker("#F0474F", 0.6)))
            for x in (50, 85, 120):
                out.append(line("M%d 36 L%d 66" % (x, x + 10), crust, 8))
            for x, y in ((64, 50), (106, 56)):
                out.append(circle(x, y, 6, "#FFFFFF", opacity=0.6))
            for i in range(3):
                out.append(line("M%d 26 Q%d 12 %d 2" % (60 + i * 26, 52 + i * 26, 62 + i * 26), "#FFFFFF", 5,
                                opacity=0.8))
        else:
            out.append(ellipse(85, 52, 56, 16, "#FFF3DC", 4, "#D8B888"))
            for x in (60, 110):
                out.append(circle(x, 54, 5, "#F0C8C8"))
        save("cafeteria", "cafeteria_pie_baked" if baked else "cafeteria_pie_raw", w, 110, out, d)


def cafeteria_coffee():
    d = Defs()
    w, h = 270, 340
    c = P["purple"]
    e = darker(c, 0.6)
    out = [shadow(w / 2, h - 8, 116, 10),
           rect(20, 10, 230, 120, vgrad(d, c, 0.3), 34, 9, e),
           rect(48, 30, 110, 60, "#4A3040", 16, 6, e),
           path("M70 76 Q76 46 104 46 Q132 46 138 76 Z", "#8A5030"),
           rect(190, 120, 50, 190, vgrad(d, c, 0.2), 18, 8, e),
           path("M96 126 H144 V150 Q144 160 134 160 H106 Q96 160 96 150 Z", "#D8E2F0", 7, "#7D8BA6"),
           rect(16, h - 54, 236, 36, vgrad(d, c, 0.3), 16, 9, e),
           rect(40, h - 48, 140, 10, "#FFFFFF", 5, 0, None, opacity=0.5),
           circle(206, 60, 16, P["yellow"], 5, darker(P["yellow"], 0.6)),
           gloss("M40 30 V90", 8, 0.5)]
    out.append(g([circle(0, 0, 4, "#FFFFFF")], transform="translate(120 40)"))
    save("cafeteria", "cafeteria_coffee_machine", w, h, out, d)
    d = Defs()
    w, h = 140, 56
    out = [rect(20, 16, 100, 22, hgrad(d, "#E4ECF6"), 11, 7, "#7D8BA6"),
           circle(118, 27, 20, rgrad(d, P["coral"]), 7, darker(P["coral"], 0.6)),
           circle(112, 21, 6, "#FFFFFF", opacity=0.6),
           circle(26, 27, 18, "#C8D2E4", 7, "#7D8BA6")]
    save("cafeteria", "cafeteria_coffee_lever", w, h, out, d)
    d = Defs()
    save("cafeteria", "cafeteria_coffee_stream", 30, 50, stream(30, 50, "#A8663A", "#6A3A20", d, 0), d)


def coffee_cup(d, full):
    c = P["coral"]
    w, h = 150, 130
    out = [shadow(72, h - 8, 66, 7),
           ellipse(72, h - 22, 66, 14, "#FFFFFF", 6, "#B8A0B0"),
           circle(118, 62, 18, "none", 10, darker(c, 0.6)), circle(118, 62, 18, "none", 4, c),
           path("M20 30 H124 V80 Q124 110 92 110 H52 Q20 110 20 80 Z", hgrad(d, c), 8, darker(c, 0.6)),
           ellipse(72, 30, 52, 13, "#8A5030" if full else lighter(c, 0.6), 6, darker(c, 0.6))]
    if full:
        out.append(ellipse(60, 28, 16, 4, "#C08860"))
        for i in range(2):
            out.append(line("M%d 14 Q%d 0 %d -14" % (56 + i * 30, 48 + i * 30, 58 + i * 30), "#FFFFFF", 5,
                            opacity=0.8))
    else:
        out.append(ellipse(72, 34, 42, 8, darker(c, 0.8)))
    out.append(path("M56 64 l16 16 l16 -16 a8 8 0 0 0 -16 -11 a8 8 0 0 0 -16 11 Z", "#FFFFFF", 0, None, opacity=0.85))
    return out


GLASS = "M14 14 H96 L86 136 Q84 144 76 144 H34 Q26 144 24 136 Z"
DRINK = "M20 60 Q55 50 90 60 L86 134 Q84 138 76 138 H34 Q26 138 24 134 Z"


def glass(d, drink=None, body=True):
    out = []
    if body:
        out.append(shadow(55, 146, 42, 5))
        out.append(path(GLASS, "#E4F4FF", 7, "#8AB4D4", fill_opacity=0.75))
    if drink:
        out.append(path(DRINK, drink, 0))
        out.append(path("M20 60 Q55 50 90 60 Q55 70 20 60 Z", lighter(drink, 0.4)))
    if body:
        out.append(gloss("M26 30 L34 128", 7, 0.8))
        out.append(path(GLASS, "none", 7, "#8AB4D4"))
    return out


def cafeteria_drinks():
    for full in (False, True):
        d = Defs()
        save("cafeteria", "cafeteria_cup_" + ("full" if full else "empty"), 150, 130, coffee_cup(d, full), d)
        d = Defs()
        save("cafeteria", "cafeteria_glass_" + ("full" if full else "empty"), 110, 152,
             glass(d, "#7FD3F5" if full else None), d)
    d = Defs()
    save("cafeteria", "cafeteria_glass_body", 110, 152, glass(d), d)
    d = Defs()
    save("cafeteria", "cafeteria_glass_drink", 110, 152, glass(d, P["orange"], body=False), d)
    d = Defs()
    save("cafeteria", "cafeteria_coaster", 190, 44,
         [ellipse(95, 24, 90, 18, darker(P["teal"], 0.8)), ellipse(95, 20, 90, 18, P["teal"], 6, darker(P["teal"], 0.6)),
          ellipse(95, 20, 64, 11, "none", 4, "#FFFFFF", stroke_dasharray="10 10")], d)


JUG_IN = "M36 64 H150 L144 206 Q142 218 130 218 H56 Q44 218 42 206 Z"


def cafeteria_juicer():
    d = Defs()
    w, h = 260, 180
    c = P["green"]
    e = darker(c, 0.6)
    out = [shadow(w / 2, h - 8, 116, 9),
           path("M20 %d L40 30 Q44 14 60 14 H200 Q216 14 220 30 L240 %d Z" % (h - 20, h - 20), vgrad(d, c, 0.3), 9, e),
           ellipse(w / 2, 20, 90, 14, lighter(c, 0.35), 7, e),
           circle(w / 2, 104, 44, darker(c, 0.8), 7, e),
           gloss("M56 40 L44 130", 8, 0.5)]
    save("cafeteria", "cafeteria_juicer", w, h, out, d)
    for on in (False, True):
        d = Defs()
        cc = P["lime"] if on else P["orange"]
        s_, cx, cy, r = raised_round(90, cc, d)
        if on:
            s_ += "".join(line("M%s %s A%s %s 0 0 1 %s %s" % (fmt(cx - 16), fmt(cy + 6), 16, 16, fmt(cx + 16),
                                                              fmt(cy + 6)), "#FFFFFF", 8) for _ in (0,))
            s_ += path("M%s %s l10 -4 l-4 12 Z" % (fmt(cx + 12), fmt(cy + 2)), "#FFFFFF", 4, "#FFFFFF")
        else:
            s_ += path("M%s %s L%s %s L%s %s Z" % (fmt(cx - 10), fmt(cy - 16), fmt(cx + 16), fmt(cy),
                                                   fmt(cx - 10), fmt(cy + 16)), "#FFFFFF", 5, "#FFFFFF")
        save("cafeteria", "cafeteria_juicer_button_" + ("on" if on else "off"), 90, 90, s_, d)
    d = Defs()
    w, h = 200, 240
    out = [path("M150 80 Q196 80 196 130 Q196 180 146 184", "none", 18, "#8AB4D4"),
           path("M150 80 Q196 80 196 130 Q196 180 146 184", "none", 8, "#E4F4FF"),
           path(JUG_IN, "#E4F4FF", 0, None, opacity=0.7),
           path("M24 40 Q22 56 36 64 H150 L156 40 Z", "#E4F4FF", 0, None, opacity=0.7),
           path("M24 40 Q22 56 36 64 L42 206 Q44 228 60 228 H126 Q144 228 146 206 L156 40 Z", "none", 8, "#8AB4D4"),
           rect(30, 18, 130, 28, P["yellow"], 14, 7, darker(P["yellow"], 0.6)),
           circle(95, 14, 10, P["yellow"], 6, darker(P["yellow"], 0.6))]
    save("cafeteria", "cafeteria_jug", w, h, out, d)
    for nm, c in (("water", "#CFEFFF"), ("orange", P["orange"]), ("pink", P["pink"]), ("green", P["lime"])):
        d = Defs()
        w, h = 120, 160
        top = 24
        out = [path("M4 %d Q30 %d 60 %d Q90 %d 116 %d L110 146 Q108 156 98 156 H22 Q12 156 10 146 Z" % (
            top, top - 14, top, top + 10, top - 4), c, 6, darker(c, 0.75), fill_opacity=0.9),
               gloss("M20 44 L26 132", 8, 0.6),
               circle(80, 80, 8, "#FFFFFF", 0, None, opacity=0.5), circle(64, 112, 5, "#FFFFFF", 0, None, opacity=0.5)]
        save("cafeteria", "cafeteria_juice_" + nm, w, h, out, d)


def cafeteria_fruits():
    d = Defs()
    out = [shadow(70, 132, 54, 7),
           circle(70, 74, 56, rgrad(d, P["orange"]), 8, darker(P["orange"], 0.6)),
           ellipse(86, 20, 20, 9, P["green"], 5, "#3E9A3A", transform="rotate(-20 86 20)"),
           circle(70, 22, 5, "#7A4A2A")]
    for x, y in ((52, 60), (88, 96), (60, 104), (96, 62)):
        out.append(circle(x, y, 3, darker(P["orange"], 0.8)))
    out.append(gloss("M36 58 Q42 40 58 34", 8, 0.6))
    save("cafeteria", "cafeteria_orange", 140, 140, out, d)
    d = Defs()
    out = [shadow(65, 132, 46, 6),
           path("M65 130 Q16 96 18 56 Q22 30 65 32 Q108 30 112 56 Q114 96 65 130 Z", rgrad(d, P["red"]), 8,
                darker(P["red"], 0.6)),
           path("M40 34 L52 14 L65 26 L78 12 L90 34 Q65 44 40 34 Z", P["green"], 6, "#3E9A3A")]
    for x, y in ((44, 60), (65, 56), (86, 60), (52, 84), (78, 84), (65, 106)):
        out.append(ellipse(x, y, 3, 4.5, "#FFE9A0"))
    save("cafeteria", "cafeteria_strawberry", 130, 140, out, d)
    d = Defs()
    out = [shadow(80, 104, 66, 6),
           path("M14 40 Q20 90 80 96 Q136 96 150 50 Q140 60 116 66 Q70 72 30 40 Z", vgrad(d, P["yellow"], 0.3), 8,
                darker(P["yellow"], 0.6)),
           path("M150 50 L158 38 L150 34 Z", "#7A4A2A", 5, "#5A3A20"), circle(16, 40, 6, "#7A4A2A"),
           gloss("M40 62 Q70 82 110 74", 6, 0.6)]
    save("cafeteria", "cafeteria_banana", 170, 112, out, d)
    d = Defs()
    w, h = 320, 130
    out = [shadow(160, h - 8, 140, 9),
           path("M14 30 Q30 %d 160 %d Q290 %d 306 30 Z" % (h - 10, h - 10, h - 10), vgrad(d, P["teal"], 0.3), 8,
                darker(P["teal"], 0.6)),
           ellipse(160, 30, 148, 20, lighter(P["teal"], 0.45), 7, darker(P["teal"], 0.6))]
    for x in range(60, 280, 50):
        out.append(circle(x, 76, 9, "#FFFFFF", 0, None, opacity=0.7))
    save("cafeteria", "cafeteria_fruit_bowl", w, h, out, d)


def cafeteria_furniture():
    d = Defs()
    w, h = 360, 300
    c = P["wood"]
    out = [shadow(w / 2, h - 8, 130, 10),
           path("M150 60 H210 L226 %d H134 Z" % (h - 30), vgrad(d, c, 0.2), 8, darker(c, 0.6)),
           ellipse(w / 2, h - 26, 100, 16, c, 8, darker(c, 0.6)),
           ellipse(w / 2, 54, 170, 40, darker(c, 0.85), 8, darker(c, 0.6)),
           ellipse(w / 2, 46, 170, 38, "#FFFFFF", 8, "#C8A0B0"),
           ellipse(w / 2, 46, 140, 26, "none", 6, P["pink"], stroke_dasharray="16 14")]
    save("cafeteria", "cafeteria_table", w, h, out, d)
    d = Defs()
    w, h = 200, 220
    c = P["pink"]
    out = [shadow(w / 2, h - 8, 80, 8),
           line("M60 70 L40 %d M140 70 L160 %d" % (h - 16, h - 16), "#8A98B0", 16),
           line("M60 70 L40 %d M140 70 L160 %d" % (h - 16, h - 16), "#D8E2F0", 6),
           line("M50 150 H150", "#8A98B0", 10),
           ellipse(w / 2, 60, 90, 26, darker(c, 0.8), 8, darker(c, 0.6)),
           ellipse(w / 2, 50, 90, 26, rgrad(d, c), 8, darker(c, 0.6))]
    save("cafeteria", "cafeteria_stool", w, h, out, d)


def cafeteria():
    cafeteria_bg()
    cafeteria_doors()
    cafeteria_oven()
    cafeteria_bakes()
    cafeteria_coffee()
    cafeteria_drinks()
    cafeteria_juicer()
    cafeteria_fruits()
    cafeteria_furniture()


# ---------- layouts (SVG coordinates of each sprite's centre on its background; y down) ----------

LAYOUT = {
    "cafeteria": [
        ("cafeteria_door_closed", 170, 470),
        ("cafeteria_oven", 550, 570),
        ("cafeteria_oven_light", 550, 573),
        ("cafeteria_pie_raw", 550, 640),
        ("cafeteria_oven_door_open", 550, 735),
        ("cafeteria_oven_indicator", 550, 280),
        ("cafeteria_oven_hint", 560, 500),
        ("cafeteria_coffee_machine", 890, 370),
        ("cafeteria_coffee_lever", 1030, 340),
        ("cafeteria_coffee_stream", 880, 384),
        ("cafeteria_cup_full", 880, 438),
        ("cafeteria_juicer", 1190, 450),
        ("cafeteria_juicer_button_off", 1190, 452),
        ("cafeteria_jug", 1190, 250),
        ("cafeteria_juice_orange", 1183, 285),
        ("cafeteria_fruit_bowl", 1420, 490),
        ("cafeteria_orange", 1370, 430),
        ("cafeteria_strawberry", 1460, 432),
        ("cafeteria_banana", 1420, 400),
        ("cafeteria_coaster", 1610, 528),
        ("cafeteria_glass_full", 1610, 456),
        ("cafeteria_glass_empty", 1730, 456),
        ("cafeteria_cup_empty", 1850, 462),
        ("cafeteria_stool", 1330, 750),
        ("cafeteria_table", 1580, 720),
        ("cafeteria_pie_baked", 1580, 598),
        ("cafeteria_stool", 1830, 750),
    ],
    "kitchen": [
        ("kitchen_door_left_closed", 170, 470),
        ("kitchen_door_right_open", 1750, 470),
        ("kitchen_fridge", 570, 470),
        ("kitchen_fridge_shelf", 570, 330),
        ("kitchen_fridge_shelf", 570, 480),
        ("kitchen_fridge_shelf", 570, 630),
        ("kitchen_milk_bottle", 480, 238),
        ("kitchen_cheese", 630, 268),
        ("kitchen_apple", 500, 412),
        ("kitchen_juice_box", 640, 390),
        ("kitchen_carrot", 520, 568),
        ("kitchen_plate", 660, 600),
        ("kitchen_sparkle", 700, 560),
        ("kitchen_fridge_door_left_open", 360, 470),
        ("kitchen_fridge_door_right_open", 780, 470),
        ("kitchen_plant_1", 880, 284),
        ("kitchen_plant_2", 1040, 284),
        ("kitchen_counter", 1210, 660),
        ("kitchen_sink_water", 960, 548),
        ("kitchen_sink_bubbles", 960, 528),
        ("kitchen_tap_water", 935, 500),
        ("kitchen_tap", 960, 470),
        ("kitchen_tap_on", 870, 470),
        ("kitchen_tap_off", 1060, 470),
        ("kitchen_milk_machine", 1215, 342),
        ("kitchen_milk_stream", 1215, 374),
        ("kitchen_cup_empty", 1205, 432),
        ("kitchen_milk_splash", 1215, 404),
        ("kitchen_picture_1", 1450, 240),
        ("kitchen_bread_box", 1450, 396),
        ("kitchen_bread_board", 1450, 548),
        ("kitchen_bread_slice", 1440, 470),
        ("kitchen_carpet_1", 1000, 805),
        ("kitchen_carpet_2", 1420, 805),
        ("kitchen_rocking_horse", 1000, 700),
        ("kitchen_toy", 1420, 720),
        ("kitchen_car", 600, 765),
        ("kitchen_car_wheel", 530, 800),
        ("kitchen_car_wheel", 670, 800),
    ],
    "washroom": [
        ("washroom_door_closed", 170, 470),
        ("washroom_lotion", 620, 377),
        ("washroom_shower_head", 440, 205),
        ("washroom_shower_spray", 410, 430),
        ("washroom_tap_water_1", 405, 555),
        ("washroom_tub", 600, 655),
        ("washroom_curtain_open", 805, 372),
        ("washroom_frog", 510, 560),
        ("washroom_duck", 640, 556),
        ("washroom_whale", 770, 560),
        ("washroom_tub_tap", 450, 440),
        ("washroom_cubicle", 1090, 470),
        ("washroom_toilet", 1070, 620),
        ("washroom_toilet_water", 1070, 612),
        ("washroom_flush_lever_off", 1160, 500),
        ("washroom_toilet_door_left_open", 920, 545),
        ("washroom_toilet_door_right_open", 1260, 545),
        ("washroom_tissue_box", 1070, 400),
        ("washroom_tissue", 1070, 350),
        ("washroom_toilet_roll", 1225, 600),
        ("washroom_toilet_paper", 1225, 690),
        ("washroom_vanity", 1540, 640),
        ("washroom_basin_water", 1430, 536),
        ("washroom_basin_tap", 1430, 488),
        ("washroom_basin_stream", 1408, 536),
        ("washroom_basin_tap", 1650, 488),
        ("washroom_picture_frame", 1650, 338),
        ("washroom_picture", 1650, 338),
        ("washroom_paint_pot_red", 1410, 138),
        ("washroom_paint_pot_blue", 1550, 138),
        ("washroom_paint_pot_yellow", 1690, 138),
        ("washroom_brush", 1795, 240),
        ("washroom_vacuum", 1540, 720),
        ("washroom_vacuum_button", 1590, 680),
        ("washroom_towel_stand", 1840, 580),
    ],
}


# ---------- preview ----------

def inline(name, cx, cy, k):
    scene, w, h, s = SPRITES[name]
    s = s.split("?>", 1)[1]
    s = re.sub(r'id="', 'id="s%d_' % k, s)
    s = s.replace("url(#", "url(#s%d_" % k)
    return s.replace("<svg ", '<svg x="%s" y="%s" ' % (fmt(cx - w / 2.0), fmt(cy - h / 2.0)), 1)


def figure(x, foot, adult=True):
    w, h = (300, 600) if adult else (240, 420)
    return (rect(x - w / 2, foot - h, w, h, "none", 30, 5, "#FF3070", stroke_dasharray="18 12") +
            circle(x, foot - h + w * 0.4, w * 0.36, "#FF3070", 0, None, opacity=0.12))


def composite(scene, dest, extra=()):
    parts = [inline(scene + "_bg", 960, 540, 0)]
    for k, (nm, x, y) in enumerate(LAYOUT[scene]):
        parts.append(inline(nm, x, y, k + 1))
    parts += list(extra)
    parts.append(rect(0, 850, 1920, 230, "#000000", 0, 0, None, opacity=0.25))
    s = ('<svg xmlns="http://www.w3.org/2000/svg" width="1920" height="1080" viewBox="0 0 1920 1080">%s</svg>'
         % "".join(parts))
    p = os.path.join(dest, scene + "_composite.svg")
    with open(p, "w") as fh:
        fh.write(s)
    subprocess.run(["rsvg-convert", "-w", "1920", p, "-o", p[:-4] + ".png"], check=True)


def preview(dest):
    os.makedirs(dest, exist_ok=True)
    for scene in ("washroom", "kitchen", "cafeteria"):
        names = sorted(n for n, v in SPRITES.items() if v[0] == scene)
        if not names:
            continue
        sd = os.path.join(dest, scene)
        os.makedirs(sd, exist_ok=True)
        for n in names:
            subprocess.run(["rsvg-convert", os.path.join(OUT, scene, n + ".svg"), "-o",
                            os.path.join(sd, n + ".png")], check=True)
        subprocess.run(["montage", "-label", "%t"] + [os.path.join(sd, n + ".png") for n in names if not n.endswith("_bg")] +
                       ["-tile", "8x", "-geometry", "220x220+6+6", "-background", "#9AA0A8",
                        os.path.join(dest, scene + "_sheet.png")], check=True)
        if scene in LAYOUT:
            composite(scene, dest, FIGS.get(scene, ()))


FIGS = {
    "cafeteria": [figure(1330, 820), figure(1830, 820, False)],
    "kitchen": [figure(1750, 800), figure(560, 790, False)],
    "washroom": [figure(1090, 800), figure(600, 760, False), figure(300, 830)],
}

if __name__ == "__main__":
    washroom()
    kitchen()
    cafeteria()
    for sc in ("washroom", "kitchen", "cafeteria"):
        print(sc, sum(1 for v in SPRITES.values() if v[0] == sc))
    if len(sys.argv) > 2 and sys.argv[1] == "--preview":
        preview(sys.argv[2])
