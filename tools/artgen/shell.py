from lib import *


def sun(cx, cy, r, defs, face=True):
    out = []
    for i in range(12):
        a = 2 * math.pi * i / 12
        out.append(line("M%s %s L%s %s" % (fmt(cx + r * 1.25 * math.cos(a)), fmt(cy + r * 1.25 * math.sin(a)),
                                           fmt(cx + r * 1.6 * math.cos(a)), fmt(cy + r * 1.6 * math.sin(a))),
                        "#FFC21A", r * 0.18))
    gr = defs.rad([(0, "#FFF3A0"), (1, "#FFCC22")])
    out.append(circle(cx, cy, r, gr, r * 0.09, "#F0A019"))
    if face:
        out.append(ellipse(cx - r * 0.32, cy - r * 0.1, r * 0.09, r * 0.14, "#5A3A2A"))
        out.append(ellipse(cx + r * 0.32, cy - r * 0.1, r * 0.09, r * 0.14, "#5A3A2A"))
        out.append(smile(cx, cy + r * 0.22, r * 0.3, r * 0.08, "#5A3A2A"))
        out.append(cheek(cx - r * 0.55, cy + r * 0.18, r * 0.15))
        out.append(cheek(cx + r * 0.55, cy + r * 0.18, r * 0.15))
    return "".join(out)


def cloud(cx, cy, s, fill="#FFFFFF", sw=None, stroke="#B9DDF0"):
    sw = sw or s * 0.08
    return puff([(cx - s * 0.55, cy + s * 0.1, s * 0.38), (cx - s * 0.1, cy - s * 0.18, s * 0.5),
                 (cx + s * 0.45, cy - s * 0.02, s * 0.42), (cx + s * 0.85, cy + s * 0.18, s * 0.3),
                 (cx + s * 0.1, cy + s * 0.2, s * 0.4)], fill, sw, stroke)


def sky(d, w, h, stop=0.75):
    return rect(0, 0, w, h, d.lin([(0, P["sky1"]), (stop, P["sky2"])]))


def icon():
    d = Defs()
    bg = d.rad([(0, "#FFF08A"), (0.6, "#FFC93C"), (1, "#FF9A2E")], cx=0.5, cy=0.45, r=0.75)
    rays = []
    for i in range(12):
        a0 = 2 * math.pi * i / 12
        rays.append(path(poly([(128, 128), (128 + 124 * math.cos(a0 - 0.13), 128 + 124 * math.sin(a0 - 0.13)),
                               (128 + 124 * math.cos(a0 + 0.13), 128 + 124 * math.sin(a0 + 0.13))]),
                         "#FFFFFF", opacity=0.2))
    body = [rect(0, 0, 256, 256, bg, 56), g(rays),
            ellipse(128, 222, 74, 12, "#B0601A", opacity=0.3),
            pebble(128, 140, 92, 80, d, seed=5, mood="open"),
            rect(3, 3, 250, 250, "none", 53, 6, "#F08A1E")]
    return write("icon", 256, 256, body, d)


def splash_bg():
    d = Defs()
    W, H = 1920, 1080
    b = [sky(d, W, H, 0.72), sun(190, 170, 95, d)]
    b += [cloud(1560, 170, 120), cloud(1250, 90, 70), cloud(470, 360, 80), cloud(1790, 420, 60)]
    back = d.lin([(0, "#B3EB8A"), (1, "#8FD96A")])
    b.append(path(smooth([(-60, 800), (320, 660), (760, 790), (1180, 800), (1600, 650), (1990, 760)], False)
                  + " L1990 1100 L-60 1100 Z", back, 8, "#6DB84E"))
    front = d.lin([(0, "#86DB5E"), (1, "#5EBF45")])
    b.append(path(smooth([(-60, 900), (180, 840), (620, 930), (960, 960), (1320, 930), (1720, 830), (1990, 880)],
                         False) + " L1990 1100 L-60 1100 Z", front, 8, "#459A34"))
    # little bushes on the back hill
    b.append(puff([(300, 680, 40), (350, 670, 48), (400, 685, 36)], "#5EC24A", 7))
    b.append(puff([(1560, 672, 36), (1610, 660, 46), (1660, 676, 34)], "#5EC24A", 7))
    # pebbles
    b.append(ellipse(300, 948, 70, 12, "#2E7A28", opacity=0.25))
    b.append(pebble(300, 905, 70, 52, d, seed=2))
    b.append(ellipse(1640, 912, 84, 14, "#2E7A28", opacity=0.25))
    b.append(pebble(1640, 862, 84, 62, d, fill="#FFB6A0", seed=7, mood="open"))
    b.append(pebble(1800, 965, 40, 30, d, fill="#C9B8F5", seed=9, face=False))
    b.append(pebble(470, 1010, 36, 26, d, fill="#FFD98A", seed=4, face=False))
    b.append(pebble(1440, 1020, 30, 22, d, fill="#9FD4EC", seed=11, face=False))
    for x, y, r, c in [(110, 930, 22, "#FF6B8B"), (160, 1000, 18, "#FFFFFF"), (520, 930, 20, "#FFD23F"),
                       (610, 1010, 16, "#A98BF5"), (1330, 980, 18, "#FF6B8B"), (1500, 930, 22, "#FFFFFF"),
                       (1860, 880, 20, "#FFD23F"), (1760, 1040, 16, "#FF9F1C"), (700, 780, 14, "#FFFFFF"),
                       (1250, 790, 14, "#FF8FB8")]:
        b.append(flower(x, y, r, c, "#FFC21A" if c == "#FFFFFF" else "#FFF3B0"))
    return write("splash_bg", W, H, b, d)


def mascot():
    d = Defs()
    fill = P["pebble"]
    dk = darker(fill, 0.6)
    b = [ellipse(300, 568, 180, 22, "#3A2030", opacity=0.16)]
    # feet
    b.append(ellipse(225, 540, 58, 30, darker(fill, 0.85), 10, dk))
    b.append(ellipse(375, 540, 58, 30, darker(fill, 0.85), 10, dk))
    # arms: a thick outline stroke, then the fill stroke
    la = "M130 380 Q80 420 82 470"
    ra = "M460 300 Q520 250 532 170"
    for a in (la, ra):
        b.append(line(a, dk, 52))
        b.append(line(a, fill, 32))
    b.append(circle(84, 478, 32, fill, 10, dk))
    b.append(circle(534, 150, 38, fill, 10, dk))
    b.append(line("M510 118 Q500 138 506 160", dk, 7))  # thumb crease
    # waving lines
    for dd in ("M572 78 Q592 100 588 128", "M545 52 Q578 56 596 80", "M478 112 Q470 86 484 64"):
        b.append(line(dd, "#FFB02E", 10))
    # sprout
    b.append(line("M300 150 Q296 120 306 96", "#3E9A3A", 10))
    b.append(path("M306 98 Q330 64 370 76 Q352 112 306 98 Z", "#7DD65B", 7, "#3E9A3A"))
    b.append(path("M302 104 Q272 78 246 94 Q266 120 302 104 Z", "#7DD65B", 7, "#3E9A3A"))
    # body
    grad = d.rad([(0, lighter(fill, 0.6)), (0.7, fill), (1, darker(fill, 0.86))], cx=0.4, cy=0.35, r=0.7)
    b.append(path(smooth(blob_pts(300, 345, 205, 192, n=8, amp=0.03, seed=3, rot=0.3)), grad, 12, dk))
    b.append(ellipse(190, 225, 46, 24, "#FFFFFF", opacity=0.55, transform="rotate(-30 190 225)"))
    b.append(ellipse(300, 450, 120, 55, "#FFFFFF", opacity=0.18))
    # face
    b.append(eye(228, 300, 50))
    b.append(eye(372, 300, 50))
    b.append(line("M190 232 Q220 214 254 226", "#3A2838", 9))
    b.append(line("M346 226 Q380 214 410 232", "#3A2838", 9))
    b.append(cheek(170, 385, 36))
    b.append(cheek(430, 385, 36))
    b.append(open_smile(300, 392, 62))
    return write("mascot", 600, 600, b, d)


def bars():
    d = Defs()
    fr = d.lin([(0, "#FFFFFF"), (1, "#FFEBCC")])
    tr = d.lin([(0, "#E9C595"), (0.3, "#F7DDB6"), (1, "#FFF0D8")])
    b = [rect(4, 8, 912, 80, "#3A2030", 40, opacity=0.15),
         rect(4, 3, 912, 82, fr, 41, 6, "#E0822A"),
         rect(10, 10, 900, 70, tr, 35, 3, "#E3A866")]
    n1 = write("bar_frame", 920, 90, b, d)
    d = Defs()
    fl = d.lin([(0, "#FFE66B"), (0.55, "#FFB82E"), (1, "#FF8A1C")])
    b = [rect(0, 0, 900, 70, fl, 35),
         rect(2.5, 2.5, 895, 65, "none", 32.5, 5, "#E07414"),
         rect(24, 11, 852, 14, "#FFFFFF", 7, opacity=0.55),
         rect(30, 52, 840, 6, "#C75E0A", 3, opacity=0.18)]
    n2 = write("bar_fill", 900, 70, b, d)
    return n1 + n2


def menu_bg():
    d = Defs()
    W, H = 1920, 1080
    b = [sky(d, W, H, 0.7), cloud(260, 150, 110), cloud(1680, 130, 100), cloud(1320, 300, 55), cloud(620, 280, 50)]
    # far hills
    b.append(path(smooth([(-50, 700), (300, 600), (700, 680), (1000, 640), (1350, 690), (1650, 590), (1980, 660)],
                         False) + " L1980 1100 L-50 1100 Z", "#B8EC92", 7, "#86C864"))
    # houses on both sides
    for x, w, h, wall, roof in [(30, 150, 130, "#FFE08A", "#F26B5B"), (215, 130, 110, "#FFB8C8", "#7A6FD8"),
                                (380, 150, 140, "#BDEBFF", "#FF9F1C"), (1390, 150, 140, "#C8F0B0", "#F26B5B"),
                                (1575, 130, 110, "#FFE08A", "#4FA8F0"), (1740, 150, 130, "#FFC9A8", "#A98BF5")]:
        b.append(house(x, 770, w, h, wall, roof, sw=7))
    b.append(tree(612, 690, 70, leaf="#5EC24A"))
    b.append(tree(1308, 690, 70, leaf="#5EC24A"))
    # ground
    gg = d.lin([(0, "#8EDD66"), (1, "#5EBF45")])
    b.append(path(smooth([(-50, 780), (400, 760), (960, 790), (1500, 760), (1980, 780)], False)
                  + " L1980 1100 L-50 1100 Z", gg, 8, "#459A34"))
    # fences at the sides
    for x0, x1 in ((20, 560), (1360, 1900)):
        b.append(rect(x0, 820, x1 - x0, 16, "#FFFFFF", 8, 5, "#D8B890"))
        b.append(rect(x0, 856, x1 - x0, 16, "#FFFFFF", 8, 5, "#D8B890"))
        x = x0 + 10
        while x < x1 - 20:
            b.append(path("M%d 900 V808 L%d 790 L%d 808 V900 Z" % (x, x + 14, x + 28), "#FFFFFF", 5, "#D8B890"))
            x += 60
    # garden beds and flowers in front
    b.append(ellipse(260, 980, 230, 60, "#B8784A", 7))
    b.append(ellipse(1660, 980, 230, 60, "#B8784A", 7))
    cols = ["#FF6B8B", "#FFD23F", "#A98BF5", "#FFFFFF", "#FF9F1C"]
    for i, x in enumerate(range(90, 450, 70)):
        b.append(flower(x, 935 + (i % 2) * 18, 22, cols[i % 5], "#FFC21A" if cols[i % 5] == "#FFFFFF" else "#FFF3B0"))
    for i, x in enumerate(range(1490, 1850, 70)):
        b.append(flower(x, 935 + (i % 2) * 18, 22, cols[(i + 2) % 5],
                        "#FFC21A" if cols[(i + 2) % 5] == "#FFFFFF" else "#FFF3B0"))
    b.append(puff([(640, 900, 44), (700, 885, 54), (760, 902, 42)], "#4DB33E", 7))
    b.append(puff([(1160, 902, 42), (1220, 885, 54), (1280, 900, 44)], "#4DB33E", 7))
    return write("menu_bg", W, H, b, d)


def menu_glow():
    d = Defs()
    gr = d.rad([(0, "#FFF6C0", 0), (0.14, "#FFF6C0", 0), (0.3, "#FFF2A8", 0.75), (0.7, "#FFE680", 0.45),
                (1, "#FFE070", 0)], cx=500, cy=500, r=500, units="user")
    b = []
    n = 16
    for i in range(n):
        a = 2 * math.pi * i / n
        hw = math.pi / n * 0.55
        pts = [(500 + 40 * math.cos(a), 500 + 40 * math.sin(a))]
        for k in range(5):
            t = a - hw + 2 * hw * k / 4
            pts.append((500 + 498 * math.cos(t), 500 + 498 * math.sin(t)))
        b.append(path(poly(pts), gr))
    ring = d.rad([(0, "#FFFBE0", 0), (0.2, "#FFFBE0", 0), (0.34, "#FFFBE0", 0.45), (0.55, "#FFFBE0", 0)],
                 cx=500, cy=500, r=500, units="user")
    b.append(circle(500, 500, 500, ring))
    return write("menu_glow", 1000, 1000, b, d)


SKIN = "#FFD2AE"
SKIN_DK = "#D98E68"
HAIR = "#8A4E2C"


def menu_face():
    d = Defs()
    b = []
    hair_dk = darker(HAIR, 0.7)
    # hair behind the head
    b.append(path(smooth([(100, 420), (70, 260), (170, 110), (320, 70), (470, 110), (570, 260), (540, 420)], False)
                  + " Z", HAIR, 12, hair_dk))
    # shirt and neck
    sh = d.lin([(0, "#FF8A7A"), (1, "#F0605A")])
    b.append(path("M20 712 C30 620 120 590 230 580 L410 580 C520 590 610 620 620 712 Z", sh, 12, "#B8404A"))
    b.append(rect(262, 500, 116, 110, SKIN, 30, 10, SKIN_DK))
    b.append(path("M232 584 Q320 660 408 584 L380 576 Q320 620 260 576 Z", "#FFFFFF", 9, "#B8404A"))
    b.append(circle(320, 655, 11, "#FFD23F", 6, "#C98A1A"))
    # ears
    for x in (98, 542):
        b.append(circle(x, 360, 46, SKIN, 11, SKIN_DK))
        b.append(circle(x, 360, 22, "#F5B48E"))
    # head
    hg = d.rad([(0, "#FFE2C8"), (0.8, SKIN), (1, "#F8C29C")], cx=0.45, cy=0.4, r=0.65)
    b.append(ellipse(320, 345, 228, 220, hg, 12, SKIN_DK))
    # fringe over the forehead
    fr = [(96, 330), (110, 220), (190, 128), (320, 100), (450, 128), (530, 220), (544, 330)]
    fringe = smooth(fr, False)
    fringe += (" Q520 250 486 222 Q462 252 420 206 Q390 238 346 200 Q318 236 272 200"
               " Q236 240 200 206 Q170 250 140 224 Q112 252 96 330 Z")
    b.append(path(fringe, HAIR, 12, hair_dk))
    b.append(path("M300 104 Q290 50 340 40 Q330 70 352 98", HAIR, 10, hair_dk))
    b.append(line("M190 160 Q250 122 310 120", "#B8764E", 12, opacity=0.6))
    # face features
    b.append(eye(226, 300, 54))
    b.append(eye(414, 300, 54))
    b.append(line("M184 228 Q222 210 262 222", "#6A3A22", 10))
    b.append(line("M378 222 Q418 210 456 228", "#6A3A22", 10))
    b.append(cheek(158, 392, 42))
    b.append(cheek(482, 392, 42))
    b.append(ellipse(320, 352, 20, 13, "#F2A882"))
    b.append(ellipse(314, 348, 7, 4, "#FFFFFF", opacity=0.6))
    return write("menu_face", 640, 700, b, d)


LIP = "#E8525E"
LIP_DK = "#A8323F"
MOUTH = "#7A2A3A"
TONGUE = "#FF8595"


def lips():
    n = 0
    # 1 smile
    b = [path("M28 48 Q110 128 192 48 Q110 84 28 48 Z", LIP, 8, LIP_DK),
         line("M22 40 Q28 50 36 46", LIP_DK, 6), line("M198 40 Q192 50 184 46", LIP_DK, 6),
         ellipse(104, 76, 20, 4, "#FFFFFF", opacity=0.4)]
    n += write("lips_1", 220, 130, b)
    # 2 open laugh
    shape = "M34 34 Q110 22 186 34 Q180 124 110 122 Q40 124 34 34 Z"
    b = [path(shape, MOUTH, 0),
         path("M44 37 Q110 28 176 37 L172 56 Q110 48 48 56 Z", "#FFFFFF"),
         ellipse(110, 104, 46, 20, TONGUE),
         line("M110 92 V108", "#E05A70", 4),
         path(shape, "none", 9, LIP_DK)]
    n += write("lips_2", 220, 130, b)
    # 3 small o
    b = [ellipse(110, 66, 36, 42, LIP, 7, LIP_DK), ellipse(110, 68, 20, 26, MOUTH, 4, LIP_DK),
         ellipse(96, 40, 9, 5, "#FFFFFF", opacity=0.5)]
    n += write("lips_3", 220, 130, b)
    # 4 wide grin with teeth
    shape = "M16 40 Q110 52 204 40 Q190 118 110 118 Q30 118 16 40 Z"
    b = [path(shape, MOUTH),
         path("M22 44 Q110 56 198 44 Q196 66 190 76 Q110 84 30 76 Q24 64 22 44 Z", "#FFFFFF"),
         path("M48 96 Q110 86 172 96 Q150 114 110 114 Q70 114 48 96 Z", "#FFFFFF"),
         line("M66 50 V80 M96 52 V82 M126 52 V82 M156 50 V80", "#D8D0D8", 3),
         path(shape, "none", 9, LIP_DK)]
    n += write("lips_4", 220, 130, b)
    # 5 tongue out
    b = [path("M78 58 Q76 124 110 124 Q144 124 142 58 Z", TONGUE, 7, "#D24A62"),
         line("M110 72 V104", "#D24A62", 5),
         path("M30 44 Q110 100 190 44 Q110 72 30 44 Z", LIP, 8, LIP_DK),
         line("M24 36 Q30 46 38 42", LIP_DK, 6), line("M196 36 Q190 46 182 42", LIP_DK, 6)]
    n += write("lips_5", 220, 130, b)
    return n


def btn_town():
    d = Defs()
    base, cx, cy, r = raised_round(380, "#FF9F1C", d)
    b = [base, ellipse(cx, cy + 62, 130, 48, "#7DD65B", 8, "#3E9A3A"),
         cloud(cx - 70, cy - 100, 34, stroke="#E0C8A8", sw=5),
         tree(cx + 108, cy + 6, 40, leaf="#4DB33E"),
         house(cx - 102, cy + 62, 88, 72, "#FFE08A", "#F0474F", sw=7),
         house(cx + 6, cy + 60, 72, 58, "#BDEBFF", "#7A6FD8", sw=7)]
    return write("btn_town", 380, 380, b, d)


def btn_house():
    d = Defs()
    base, cx, cy, r = raised_round(380, "#4FA8F0", d)
    b = [base,
         puff([(cx + 60, cy - 118, 14), (cx + 78, cy - 136, 18), (cx + 100, cy - 150, 13)], "#FFFFFF", 5, "#9CC8E8"),
         rect(cx + 40, cy - 96, 34, 56, "#C0604A", 6, 7),
         ellipse(cx, cy + 102, 130, 22, "#7DD65B", 7, "#3E9A3A"),
         house(cx - 86, cy + 100, 172, 132, "#FFE7A8", "#F0474F", sw=8, windows=0)]
    for wx in (cx - 72, cx + 38):
        b.append(rect(wx, cy - 4, 36, 36, "#FFD95C", 7, 6, "#C98A1A"))
        b.append(line("M%s %s V%s M%s %s H%s" % (fmt(wx + 18), fmt(cy - 4), fmt(cy + 32), fmt(wx), fmt(cy + 14),
                                                 fmt(wx + 36)), "#C98A1A", 4))
    b.append(circle(cx + 14, cy + 62, 4, "#FFD23F"))
    b.append(path("M%s %s l6 6 l6 -6 a4 4 0 0 0 -6 -5 a4 4 0 0 0 -6 5 Z" % (fmt(cx - 6), fmt(cy - 60)), "#FF6B8B",
                  2, "#C04060"))
    return write("btn_house", 380, 380, b, d)


def trophy(cx, cy, s, defs):
    gold = defs.lin([(0, "#FFF08A"), (0.5, "#FFC21A"), (1, "#F0A010")], 0, 0, 1, 0)
    gd = "#B87A10"
    sw = s * 0.06
    out = [line("M%s %s Q%s %s %s %s" % (fmt(cx - s * 0.45), fmt(cy - s * 0.5), fmt(cx - s * 0.9), fmt(cy - s * 0.45),
                                         fmt(cx - s * 0.42), fmt(cy + s * 0.02)), gd, s * 0.16),
           line("M%s %s Q%s %s %s %s" % (fmt(cx + s * 0.45), fmt(cy - s * 0.5), fmt(cx + s * 0.9), fmt(cy - s * 0.45),
                                         fmt(cx + s * 0.42), fmt(cy + s * 0.02)), gd, s * 0.16),
           line("M%s %s Q%s %s %s %s" % (fmt(cx - s * 0.45), fmt(cy - s * 0.5), fmt(cx - s * 0.9), fmt(cy - s * 0.45),
                                         fmt(cx - s * 0.42), fmt(cy + s * 0.02)), "#FFD23F", s * 0.07),
           line("M%s %s Q%s %s %s %s" % (fmt(cx + s * 0.45), fmt(cy - s * 0.5), fmt(cx + s * 0.9), fmt(cy - s * 0.45),
                                         fmt(cx + s * 0.42), fmt(cy + s * 0.02)), "#FFD23F", s * 0.07),
           rect(cx - s * 0.5, cy + s * 0.62, s, s * 0.24, "#A0603A", s * 0.06, sw, "#6A3A22"),
           rect(cx - s * 0.13, cy + s * 0.2, s * 0.26, s * 0.34, gold, 0, sw, gd),
           rect(cx - s * 0.34, cy + s * 0.46, s * 0.68, s * 0.18, gold, s * 0.06, sw, gd),
           path("M%s %s H%s Q%s %s %s %s Q%s %s %s %s Z" % (
               fmt(cx - s * 0.55), fmt(cy - s * 0.62), fmt(cx + s * 0.55), fmt(cx + s * 0.58), fmt(cy + s * 0.18),
               fmt(cx), fmt(cy + s * 0.28), fmt(cx - s * 0.58), fmt(cy + s * 0.18), fmt(cx - s * 0.55),
               fmt(cy - s * 0.62)), gold, sw, gd)]
    star = []
    for i in range(10):
        a = -math.pi / 2 + math.pi * i / 5
        rr = s * (0.22 if i % 2 == 0 else 0.1)
        star.append((cx + rr * math.cos(a), cy - s * 0.22 + rr * math.sin(a)))
    out.append(path(poly(star), "#FFFFFF", s * 0.03, "#E89A10"))
    out.append(ellipse(cx - s * 0.33, cy - s * 0.3, s * 0.06, s * 0.18, "#FFFFFF", opacity=0.5))
    return "".join(out)


def btn_achievements():
    d = Defs()
    base, cx, cy, r = raised_round(280, "#A98BF5", d)
    return write("btn_achievements", 280, 280, [base, trophy(cx, cy - 8, 118, d)], d)


def badge():
    d = Defs()
    rg = d.rad([(0, "#FF7A7A"), (1, "#E0303A")], cx=0.45, cy=0.35, r=0.65)
    b = [circle(48, 51, 44, "#3A2030", opacity=0.2), circle(48, 47, 42, "#FFFFFF", 3, "#C8B8C0"),
         circle(48, 47, 33, rg, 3, "#B01E2A"), ellipse(38, 32, 12, 6, "#FFFFFF", opacity=0.45)]
    return write("badge", 96, 96, b, d)


def btn_back():
    d = Defs()
    base, cx, cy, r = raised_round(170, "#FFB62E", d)
    ar = "M%s %s L%s %s L%s %s L%s %s L%s %s L%s %s L%s %s Z" % (
        fmt(cx - 42), fmt(cy), fmt(cx - 4), fmt(cy - 36), fmt(cx - 4), fmt(cy - 16), fmt(cx + 38), fmt(cy - 16),
        fmt(cx + 38), fmt(cy + 16), fmt(cx - 4), fmt(cy + 16), fmt(cx - 4), fmt(cy + 36))
    return write("btn_back", 170, 170, [base, path(ar, "#FFFFFF", 8, "#B8700A")], d)


def btn_home():
    d = Defs()
    base, cx, cy, r = raised_round(170, "#FFB62E", d)
    hs = "M%s %s L%s %s L%s %s L%s %s V%s H%s V%s Z" % (
        fmt(cx - 46), fmt(cy + 2), fmt(cx), fmt(cy - 40), fmt(cx + 46), fmt(cy + 2), fmt(cx + 32), fmt(cy + 2),
        fmt(cy + 38), fmt(cx - 32), fmt(cy + 2))
    b = [base, path(hs, "#FFFFFF", 8, "#B8700A"),
         rect(cx - 10, cy + 12, 20, 26, "#FF8A3C", 5, 4, "#B8700A")]
    return write("btn_home", 170, 170, b, d)


def speaker(cx, cy, s, color, outline):
    """A loudspeaker facing right, centred a little left of (cx, cy)."""
    body = poly([(cx - s * 0.62, cy - s * 0.2), (cx - s * 0.3, cy - s * 0.2), (cx + s * 0.08, cy - s * 0.55),
                 (cx + s * 0.08, cy + s * 0.55), (cx - s * 0.3, cy + s * 0.2), (cx - s * 0.62, cy + s * 0.2)])
    return path(body, color, s * 0.1, outline)


def btn_sound():
    n = 0
    for name, on in (("btn_sound_on", True), ("btn_sound_off", False)):
        d = Defs()
        base, cx, cy, r = raised_round(150, "#4FA8F0" if on else "#9A94B0", d)
        dk = "#1F5E96" if on else "#5A5470"
        s = 50
        b = [base, speaker(cx - 4, cy, s, "#FFFFFF", dk)]
        if on:
            for k, rr in enumerate((0.36, 0.66)):
                arc = "M%s %s A%s %s 0 0 1 %s %s" % (fmt(cx + s * 0.2), fmt(cy - s * rr), fmt(s * rr), fmt(s * rr),
                                                    fmt(cx + s * 0.2), fmt(cy + s * rr))
                b += [line(arc, dk, s * 0.24), line(arc, "#FFFFFF", s * 0.12)]
        else:
            x0, x1, h = cx + s * 0.3, cx + s * 0.8, s * 0.25
            cross = "M%s %s L%s %s M%s %s L%s %s" % (fmt(x0), fmt(cy - h), fmt(x1), fmt(cy + h), fmt(x0), fmt(cy + h),
                                                    fmt(x1), fmt(cy - h))
            b += [line(cross, dk, s * 0.26), line(cross, "#FF6B6B", s * 0.14)]
        n += write(name, 150, 150, b, d)
    return n


def popup():
    d = Defs()
    fr = d.lin([(0, "#FFB24A"), (1, "#FF8A2A")])
    inner = d.lin([(0, "#FFFDF5"), (1, "#FFF1D6")])
    b = [rect(14, 28, 1012, 644, "#3A2030", 72, opacity=0.2),
         rect(10, 10, 1020, 640, fr, 72, 10, "#C85E14"),
         rect(44, 44, 952, 572, inner, 46, 6, "#E8A060"),
         line("M110 26 H700", "#FFFFFF", 10, opacity=0.45)]
    n = write("popup_panel", 1040, 680, b, d)

    d = Defs()
    cg = d.lin([(0, "#E4EEF8"), (1, "#B8CADC")])
    b = [ellipse(160, 300, 120, 10, "#3A2030", opacity=0.12),
         # cable from the cloud to the plug
         line("M150 196 C150 250 80 230 88 272", "#5A5A70", 14),
         rect(70, 258, 44, 30, "#8A8AA0", 8, 6, "#4A4A60"),
         line("M114 265 H136 M114 281 H136", "#C8B070", 7),
         rect(196, 252, 46, 42, "#FFFFFF", 10, 6, "#8A8AA0"),
         circle(210, 266, 4, "#4A4A60"), circle(210, 282, 4, "#4A4A60"),
         line("M242 273 C276 276 290 300 310 304", "#5A5A70", 14),
         line("M160 250 L168 240 M172 258 L182 254 M162 300 L170 308", "#FFB02E", 6),
         puff([(86, 140, 48), (140, 100, 64), (200, 112, 54), (240, 146, 40), (160, 156, 52)], cg, 9, "#7A92AC")]
    b.append(eye(128, 126, 20, look=(0, 0.25), sad=True))
    b.append(eye(196, 126, 20, look=(0, 0.25), sad=True))
    b.append(line("M138 182 Q162 164 186 182", "#3A2838", 7))
    b.append(path("M230 150 Q238 164 230 172 Q222 164 230 150 Z", "#6CC8FF", 3, "#3A8AC8"))
    n += write("no_internet", 320, 320, b, d)

    d = Defs()
    base, cx, cy = raised_pill(320, 150, "#5DCB6A", d)
    dk = "#2E7A36"
    a0, a1, rr = math.radians(-60), math.radians(230), 34
    x0, y0 = cx + rr * math.cos(a0), cy + rr * math.sin(a0)
    x1, y1 = cx + rr * math.cos(a1), cy + rr * math.sin(a1)
    arc = "M%s %s A%s %s 0 1 1 %s %s" % (fmt(x0), fmt(y0), rr, rr, fmt(x1), fmt(y1))
    tx, ty = -math.sin(a1), math.cos(a1)
    nx, ny = math.cos(a1), math.sin(a1)
    head = poly([(x1 + tx * 20, y1 + ty * 20), (x1 - tx * 6 + nx * 17, y1 - ty * 6 + ny * 17),
                 (x1 - tx * 6 - nx * 17, y1 - ty * 6 - ny * 17)])
    b = [base, line(arc, dk, 26), path(head, dk, 12, dk), line(arc, "#FFFFFF", 13), path(head, "#FFFFFF")]
    n += write("btn_retry", 320, 150, b, d)

    d = Defs()
    base, cx, cy = raised_pill(320, 150, "#5DCB6A", d)
    ck = "M%s %s L%s %s L%s %s" % (fmt(cx - 36), fmt(cy + 2), fmt(cx - 10), fmt(cy + 26), fmt(cx + 38), fmt(cy - 24))
    b = [base, line(ck, dk, 30), line(ck, "#FFFFFF", 17)]
    n += write("btn_ok", 320, 150, b, d)
    return n


if __name__ == "__main__":
    for f in (icon, splash_bg, mascot, bars, menu_bg, menu_glow, menu_face, lips, btn_town, btn_house,
              btn_achievements, badge, btn_back, btn_home, btn_sound, popup):
        print(f.__name__, f())
