"""Art of the parents' corner (panel, choice keys, row icons, the quiet button) and of the goodnight screen."""
from lib import *


def btn_corner():
    # small and quiet: a soft lilac round key with a little padlock, nothing that calls a child's eye
    d = Defs()
    base, cx, cy, r = raised_round(110, "#B9B2CC", d)
    dk = "#6E6784"
    b = [base,
         line("M%s %s V%s A%s %s 0 0 1 %s %s V%s" % (fmt(cx - 14), fmt(cy - 2), fmt(cy - 12), 14, 14,
                                                     fmt(cx + 14), fmt(cy - 12), fmt(cy - 2)), dk, 7),
         rect(cx - 21, cy - 4, 42, 32, "#F2EEF8", 7, 4, dk),
         circle(cx, cy + 10, 4.5, dk)]
    return write("btn_corner", 110, 110, b, d)


def corner_panel():
    d = Defs()
    W, H = 1700, 1000
    fr = d.lin([(0, "#8FA6D8"), (1, "#6F86BE")])
    inner = d.lin([(0, "#FBFAFF"), (1, "#EEF0FA")])
    b = [rect(16, 30, W - 24, H - 34, "#202040", 64, opacity=0.22),
         rect(10, 10, W - 20, H - 20, fr, 64, 8, "#4F639A"),
         rect(40, 40, W - 80, H - 80, inner, 40, 5, "#A9B5DA"),
         line("M100 26 H900", "#FFFFFF", 9, opacity=0.45)]
    # soft row stripes
    for i in range(5):  # the rows' centres sit at 270, 120, -30, -180, -330 on the canvas
        y = 165 + i * 150
        b.append(rect(70, y, W - 140, 130, "#DCE2F4", 28, opacity=0.55))
    return write("corner_panel", W, H, b, d)


def choices():
    n = 0
    for name, face, rim, W in (("corner_choice_on", "#6FBF73", "#3E8A44", 250), ("corner_choice_off", "#FFFFFF", "#A9B5DA", 250),
                               ("corner_wide_on", "#6FBF73", "#3E8A44", 560), ("corner_wide_off", "#FFFFFF", "#A9B5DA", 560)):
        d = Defs()
        H = 100
        grad = d.lin([(0, lighter(face, 0.25)), (1, face)])
        b = [rect(6, 10, W - 12, H - 14, "#202040", 36, opacity=0.12),
             rect(4, 4, W - 8, H - 12, grad, 36, 5, rim)]
        n += write(name, W, H, b, d)
    d = Defs()
    W, H = 360, 100
    grad = d.lin([(0, "#FFB0A0"), (1, "#F07F6E")])
    b = [rect(6, 10, W - 12, H - 14, "#202040", 36, opacity=0.12), rect(4, 4, W - 8, H - 12, grad, 36, 5, "#B9503F")]
    n += write("corner_danger", W, H, b, d)
    return n


def icons():
    n = 0
    ink = "#4F639A"
    # sound: a speaker with two waves
    b = [path(poly([(22, 44), (40, 44), (62, 24), (62, 96), (40, 76), (22, 76)]), "#FFFFFF", 6, ink),
         line("M76 44 Q86 60 76 76", ink, 7), line("M88 32 Q106 60 88 88", ink, 7)]
    n += write("corner_icon_sound", 120, 120, b)
    # music: two eighth notes
    b = [line("M46 84 V30 L92 20 V74", ink, 8), ellipse(36, 86, 14, 10, ink), ellipse(82, 76, 14, 10, ink)]
    n += write("corner_icon_music", 120, 120, b)
    # ads: a little screen with a star
    b = [rect(16, 26, 88, 64, "#FFFFFF", 12, 6, ink), line("M44 100 H76", ink, 7),
         path(poly([(60 + 18 * math.cos(math.pi / 2 + k * math.pi / 5) * (1 if k % 2 == 0 else 0.45),
                     58 - 18 * math.sin(math.pi / 2 + k * math.pi / 5) * (1 if k % 2 == 0 else 0.45)) for k in range(10)]),
              P["gold"], 3, "#C88A10")]
    n += write("corner_icon_ads", 120, 120, b)
    # locked items: a padlock
    b = [line("M42 56 V40 A18 18 0 0 1 78 40 V56", ink, 8), rect(30, 54, 60, 46, "#FFFFFF", 10, 6, ink),
         circle(60, 76, 6, ink)]
    n += write("corner_icon_lock", 120, 120, b)
    # play time: a clock
    b = [circle(60, 62, 42, "#FFFFFF", 7, ink), line("M60 62 V34", ink, 7), line("M60 62 L80 74", ink, 7),
         circle(60, 62, 5, ink)]
    n += write("corner_icon_clock", 120, 120, b)
    # progress: a circling arrow
    b = [line("M92 60 A32 32 0 1 1 78 34", ink, 9), path(poly([(70, 18), (96, 30), (74, 48)]), ink)]
    n += write("corner_icon_reset", 120, 120, b)
    return n


def crescent(cx, cy, r, ox, oy, orr):
    """The part of circle (cx, cy, r) outside circle (ox, oy, orr), as one path."""
    dx, dy = ox - cx, oy - cy
    d = math.hypot(dx, dy)
    a = (r * r - orr * orr + d * d) / (2 * d)
    h = math.sqrt(r * r - a * a)
    mx, my = cx + a * dx / d, cy + a * dy / d
    p1 = (mx + h * dy / d, my - h * dx / d)
    p2 = (mx - h * dy / d, my + h * dx / d)
    return "M%s %s A%s %s 0 1 0 %s %s A%s %s 0 0 1 %s %s Z" % (
        fmt(p1[0]), fmt(p1[1]), fmt(r), fmt(r), fmt(p2[0]), fmt(p2[1]), fmt(orr), fmt(orr), fmt(p1[0]), fmt(p1[1]))


def goodnight_bg():
    d = Defs()
    W, H = 1920, 1080
    sky = d.lin([(0, "#1E2456"), (0.7, "#3B3F86"), (1, "#5A4F98")])
    b = [rect(0, 0, W, H, sky)]
    rnd = random.Random(24)
    for _ in range(70):
        x, y, r = rnd.uniform(20, W - 20), rnd.uniform(20, 640), rnd.uniform(2, 5)
        b.append(circle(x, y, r, "#FFF6C8", opacity=rnd.uniform(0.5, 0.95)))
    # the moon, a sleepy crescent
    b.append(circle(1560, 220, 120, "#FFF1B0", opacity=0.18))
    b.append(path(crescent(1560, 220, 92, 1605, 190, 84), "#FFE98A"))
    b.append(line("M1500 236 Q1512 250 1524 236", "#C9A93A", 5))
    # soft hills in the dark
    b.append(path(smooth([(-60, 760), (360, 680), (820, 760), (1240, 720), (1680, 660), (1990, 730)], False)
                  + " L1990 1100 L-60 1100 Z", "#34407A", 6, "#2A336A"))
    b.append(path(smooth([(-60, 880), (300, 830), (760, 900), (1160, 880), (1600, 820), (1990, 870)], False)
                  + " L1990 1100 L-60 1100 Z", "#2C3870", 6, "#232C60"))
    # a little house with a warm window far away
    b.append(house(260, 712, 150, 120, "#4A4F8C", "#5C4A86", "#3A3A6A", 4, 1).replace("#BDEBFF", "#FFD98A"))
    return write("goodnight_bg", W, H, b, d)


def goodnight_sleeper():
    # a pebble asleep in a little bed under a blanket, eyes closed
    d = Defs()
    W, H = 900, 560
    b = [ellipse(450, 520, 400, 34, "#101030", opacity=0.3)]
    wood = d.lin([(0, "#C9935C"), (1, "#9E6C3C")])
    b.append(rect(40, 170, 60, 340, wood, 20, 6, "#6E4A28"))
    b.append(rect(800, 250, 60, 260, wood, 20, 6, "#6E4A28"))
    b.append(rect(60, 380, 780, 110, wood, 24, 6, "#6E4A28"))
    b.append(ellipse(250, 320, 150, 70, "#F4F0FF", 6, "#B9B2D8"))  # pillow
    fill = "#FFB6A0"
    grad = d.rad([(0, lighter(fill, 0.55)), (0.7, fill), (1, darker(fill, 0.86))], cx=0.4, cy=0.35, r=0.7)
    pts = blob_pts(290, 250, 130, 110, n=8, amp=0.035, seed=7, rot=0.3)
    b.append(path(smooth(pts), grad, 7, darker(fill, 0.6)))
    # closed eyes, a small smile, cheeks
    for ex in (245, 335):
        b.append(line("M%s 240 Q%s 258 %s 240" % (ex - 24, ex, ex + 24), "#3A2838", 8))
    b.append(smile(290, 292, 26, 7))
    b.append(cheek(215, 282, 20))
    b.append(cheek(365, 282, 20))
    # blanket with dots
    blanket = d.lin([(0, "#8FB4F0"), (1, "#6C8FD8")])
    b.append(path("M150 320 Q470 270 820 300 L830 420 Q480 450 140 420 Z", blanket, 7, "#4A66A8"))
    for x, y in [(260, 370), (380, 350), (500, 380), (620, 345), (730, 375), (440, 410), (320, 405), (680, 410)]:
        b.append(circle(x, y, 12, "#FFFFFF", opacity=0.7))
    b.append(path("M150 320 Q470 280 820 300 L822 330 Q480 310 152 350 Z", "#FFFFFF", opacity=0.35))
    return write("goodnight_sleeper", W, H, b, d)


def btn_grownup():
    # the goodnight screen's only key: small, dim, in the corner
    d = Defs()
    base, cx, cy, r = raised_round(110, "#5A5E9A", d)
    dk = "#34386A"
    b = [base,
         line("M%s %s V%s A%s %s 0 0 1 %s %s V%s" % (fmt(cx - 14), fmt(cy - 2), fmt(cy - 12), 14, 14,
                                                     fmt(cx + 14), fmt(cy - 12), fmt(cy - 2)), "#C9CCEE", 7),
         rect(cx - 21, cy - 4, 42, 32, "#C9CCEE", 7, 4, dk),
         circle(cx, cy + 10, 4.5, dk)]
    return write("btn_grownup", 110, 110, b, d)


if __name__ == "__main__":
    for f in (btn_corner, corner_panel, choices, icons, goodnight_bg, goodnight_sleeper, btn_grownup):
        print(f.__name__, f())
