"""Sprites of the house's fold-out toy menu: the toy-box button, the round item buttons, the panel card, a drum,
a peg board with pegs, the strip bar, a pointing arrow.
Run from anywhere: python3 tools/artgen/housekit.py"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from lib import *

INK = "#3A2838"


def save(name, w, h, body, d=None):
    os.makedirs(os.path.join(OUT, "house"), exist_ok=True)
    return write("house/" + name, w, h, body, d)


def toybox_btn():
    d = Defs()
    S = 240
    face, cx, cy, r = raised_round(S, P["orange"], d)
    lid = d.lin([(0, "#FFE08A"), (1, "#F5B83A")])
    box = [rect(cx - 70, cy - 10, 140, 80, "#E0663C", 14, 7, "#8A3A22"),
           rect(cx - 78, cy - 36, 156, 34, lid, 12, 7, "#8A3A22"),
           circle(cx, cy + 30, 13, "#FFD23F", 5, "#8A3A22"),
           circle(cx - 40, cy - 56, 17, P["pink"], 5, INK), circle(cx + 34, cy - 60, 15, P["teal"], 5, INK),
           path(star_pts_d(cx + 2, cy - 70, 18), P["yellow"], 5, INK)]
    save("housekit_toybox_btn", S, S, [face] + box, d)


def star_pts_d(cx, cy, r):
    import math
    pts = []
    for i in range(10):
        a = -math.pi / 2 + math.pi * i / 5
        rr = r if i % 2 == 0 else r * 0.5
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return poly(pts)


def round_btns():
    for name, colour in (("blue", P["blue"]), ("green", P["green"]), ("pink", P["pink"]), ("purple", P["purple"])):
        d = Defs()
        face, _, _, _ = raised_round(200, colour, d)
        save("housekit_round_" + name, 200, 200, [face], d)


def card():
    d = Defs()
    w, h = 1000, 620
    fill = d.lin([(0, "#FFFDF4"), (1, "#FFEFC8")])
    save("housekit_card", w, h, [rect(14, 22, w - 28, h - 30, "#3A2030", 48, opacity=0.16),
                                 rect(10, 10, w - 20, h - 30, fill, 46, 10, "#D9A066"),
                                 rect(40, 40, w - 80, h - 90, "none", 34, 5, "#F2D18A")], d)


def drum():
    d = Defs()
    w, h = 260, 220
    side = d.lin([(0, "#FF7A7A"), (1, "#D8404A")], x2=1, y2=0)
    b = [ellipse(130, 196, 110, 20, "#3A2030", opacity=0.15),
         rect(22, 60, 216, 120, side, 18, 8, "#8A2030"),
         path("M30 70 L80 170 L130 70 L180 170 L230 70", "none", 7, "#FFE08A"),
         ellipse(130, 60, 108, 30, "#FFF8E8", 8, "#8A2030"),
         ellipse(130, 60, 80, 18, "none", 4, "#E8D8C0"),
         ellipse(130, 180, 108, 22, "none", 8, "#8A2030")]
    save("housekit_drum", w, h, b, d)


def stick():
    save("housekit_stick", 60, 240, [rect(22, 40, 16, 190, "#D9A066", 8, 5, "#8A5A30"),
                                     circle(30, 32, 24, P["coral"], 6, darker(P["coral"])),
                                     circle(23, 25, 7, "#FFFFFF", opacity=0.6)])


def peg_board():
    d = Defs()
    w, h = 700, 140
    wood = d.lin([(0, "#E8B478"), (1, "#C98A4E")])
    b = [rect(10, 20, w - 20, h - 40, wood, 26, 8, "#8A5A30")]
    for k in range(4):
        b.append(line("M%d %d H%d" % (40, 45 + k * 18, w - 40), "#B87A40", 3, opacity=0.5))
    save("housekit_pegboard", w, h, b, d)
    save("housekit_peg", 80, 80, [circle(40, 44, 30, "#3A2030", opacity=0.15), circle(40, 40, 28, P["gold"], 7, "#8A5A20"),
                                  circle(32, 32, 8, "#FFFFFF", opacity=0.6)])


def strip_bar():
    d = Defs()
    w, h = 900, 60
    fill = d.lin([(0, "#9FE0FF"), (1, "#4FA8F0")])
    save("housekit_bar", w, h, [rect(6, 8, w - 12, h - 16, fill, 22, 6, "#2A6AA0"),
                                line("M40 22 H%d" % (w - 40), "#FFFFFF", 6, opacity=0.5)], d)
    save("housekit_strip", 900, 200, [rect(6, 6, 888, 188, "#E8F7FF", 30, 6, "#8AC8E8")])


def arrow():
    d = Defs()
    save("housekit_arrow", 120, 150, [path("M30 10 H90 V70 H115 L60 140 L5 70 H30 Z", P["yellow"], 8, "#B0700A"),
                                      line("M45 25 V75", "#FFFFFF", 8, opacity=0.6)], d)


def garland():
    cols = [(P["coral"], P["yellow"], P["teal"]), (P["purple"], P["lime"], P["orange"]), (P["pink"], P["blue"], P["gold"])]
    for n, c in enumerate(cols, 1):
        b = [path("M10 20 Q400 70 790 20", "none", 6, "#8A5A30")]
        for i in range(9):
            x = 40 + i * 90
            y = 20 + 50 * (1 - ((x - 400) / 390) ** 2) * 0.9
            b.append(path(poly([(x - 32, y - 4), (x + 32, y - 4), (x, y + 62)]), c[i % 3], 5, darker(c[i % 3])))
        save("house_deco_%d" % n, 800, 110, b)


if __name__ == "__main__":
    garland()
    toybox_btn()
    round_btns()
    card()
    drum()
    stick()
    peg_board()
    strip_bar()
    arrow()
    print("wrote housekit sprites")
