"""Sprites of the video locks, the main menu's grown-up buttons, the rating panel, the promotion page and the
camera button (assets/sprites/ads). Run: python3 tools/artgen/adsart.py"""
from lib import *
from achievements import star

SUB = "ads"
INK = "#3A2838"


def save(name, w, h, body, defs=None):
    os.makedirs(os.path.join(OUT, SUB), exist_ok=True)
    return write(SUB + "/" + name, w, h, body, defs)


def play_triangle(cx, cy, s, fill="#FFFFFF"):
    return path(poly([(cx - s * 0.4, cy - s * 0.5), (cx + s * 0.55, cy), (cx - s * 0.4, cy + s * 0.5)]), fill,
                s * 0.08, "#FFFFFF")


def lock_video():
    d = Defs()
    S = 200
    body = [circle(100, 108, 92, "#3A2030", opacity=0.15),
            line("M62 92 V62 A38 38 0 0 1 138 62 V92", "#8A6A9A", 18),
            rect(36, 84, 128, 104, d.lin([(0, "#FFD86B"), (1, "#FFB020")]), 26, 8, "#C97A10"),
            circle(100, 136, 34, "#FF6B6B", 6, "#C84048"),
            play_triangle(104, 136, 34)]
    return save("lock_video", S, S, body, d)


def round_button(name, face, glyph):
    d = Defs()
    svg, cx, cy, r = raised_round(200, face, d)
    return save(name, 200, 200, [svg, glyph(cx, cy, r)], d)


def exit_glyph(cx, cy, r):
    k = r * 0.42
    return line("M%s %s L%s %s M%s %s L%s %s" % (fmt(cx - k), fmt(cy - k), fmt(cx + k), fmt(cy + k),
                                                 fmt(cx + k), fmt(cy - k), fmt(cx - k), fmt(cy + k)), "#FFFFFF", r * 0.26)


def rate_glyph(cx, cy, r):
    return star(cx, cy, r * 0.62, "#FFE14D", r * 0.08, "#F0A019")


def more_glyph(cx, cy, r):
    k = r * 0.3
    return "".join(rect(cx + dx * k * 1.15 - k * 0.5, cy + dy * k * 1.15 - k * 0.5, k, k, "#FFFFFF", k * 0.25)
                   for dx in (-1, 1) for dy in (-1, 1))


def camera_glyph(cx, cy, r):
    w, h = r * 1.2, r * 0.8
    return (rect(cx - w / 2, cy - h / 2 + r * 0.08, w, h, "#FFFFFF", r * 0.14)
            + rect(cx - r * 0.22, cy - h / 2 - r * 0.12, r * 0.44, r * 0.22, "#FFFFFF", r * 0.06)
            + circle(cx, cy + r * 0.08, r * 0.26, "#4A90C8", r * 0.06, "#FFFFFF"))


def share_glyph(cx, cy, r):
    k = r * 0.45
    return (line("M%s %s L%s %s L%s %s" % (fmt(cx + k), fmt(cy - k), fmt(cx - k), fmt(cy), fmt(cx + k), fmt(cy + k)),
                 "#FFFFFF", r * 0.12)
            + circle(cx + k, cy - k, r * 0.2, "#FFFFFF") + circle(cx - k, cy, r * 0.2, "#FFFFFF")
            + circle(cx + k, cy + k, r * 0.2, "#FFFFFF"))


def stars():
    for name, fill in (("star_on", "#FFE14D"), ("star_off", "#E8DDEE")):
        save(name, 120, 120, [star(60, 62, 54, fill, 6, "#F0A019" if name == "star_on" else "#B9A8C4")])


def promo_frame():
    d = Defs()
    body = [rect(8, 14, 584, 584, "#3A2030", 60, opacity=0.15),
            rect(4, 4, 584, 584, d.lin([(0, "#FFFFFF"), (1, "#F3E9FA")]), 56, 10, "#B98AD8")]
    return save("promo_frame", 600, 600, body, d)


if __name__ == "__main__":
    lock_video()
    round_button("btn_exit", "#FF6B6B", exit_glyph)
    round_button("btn_rate", "#FFB020", rate_glyph)
    round_button("btn_more", "#5EC46A", more_glyph)
    round_button("btn_camera", "#4A90C8", camera_glyph)
    round_button("btn_share", "#B070D8", share_glyph)
    round_button("btn_promo", "#FF8FB8", more_glyph)
    stars()
    promo_frame()
