from lib import *
from shell import cloud, sun

# inner picture area of a card
X0, Y0, X1, Y1, R = 24, 22, 376, 262, 24


def top_band(yb, fill, sw=0):
    """The upper part of the picture area down to yb (rounded top corners)."""
    return path("M%d %s V%d A%d %d 0 0 1 %d %d H%d A%d %d 0 0 1 %d %d V%s Z" % (
        X0, fmt(yb), Y0 + R, R, R, X0 + R, Y0, X1 - R, R, R, X1, Y0 + R, fmt(yb)), fill, sw)


def bottom_band(edge, fill, sw=0, stroke=None):
    """The lower part of the picture area; edge is a path from the left side (x=X0) to the right side (x=X1)."""
    return path("%s V%d A%d %d 0 0 1 %d %d H%d A%d %d 0 0 1 %d %d Z" % (
        edge, Y1 - R, R, R, X1 - R, Y1, X0 + R, R, R, X0, Y1 - R), fill, sw, stroke)


def flat(y):
    return "M%d %s H%d" % (X0, fmt(y), X1)


def wavy(y, amp=8, n=4):
    step = (X1 - X0) / n
    s = "M%d %s" % (X0, fmt(y))
    for i in range(n):
        xa = X0 + step * (i + 0.5)
        xb = X0 + step * (i + 1)
        s += " Q%s %s %s %s" % (fmt(xa), fmt(y - amp if i % 2 == 0 else y + amp), fmt(xb), fmt(y))
    return s


def card(name, frame, scene_bg, content, d):
    dk = darker(frame, 0.62)
    fg = d.lin([(0, lighter(frame, 0.3)), (1, frame)])
    b = [rect(12, 20, 376, 276, "#3A2030", 38, opacity=0.2),
         rect(6, 14, 388, 276, darker(frame, 0.75), 38, 6, dk),
         rect(6, 4, 388, 276, fg, 38, 6, dk),
         rect(X0, Y0, X1 - X0, Y1 - Y0, scene_bg, R)]
    b += content
    b += [rect(X0, Y0, X1 - X0, Y1 - Y0, "none", R, 5, dk),
          line("M50 12 H200", "#FFFFFF", 5, opacity=0.5)]
    return write(name, 400, 300, b, d)


def sky_bg(d, a="#8ED8FF", b="#E4F7FF"):
    return d.lin([(0, a), (1, b)])


def bubble(x, y, r):
    return circle(x, y, r, "#FFFFFF", max(2, r * 0.14), "#7FC4E8", fill_opacity=0.55) + \
        circle(x - r * 0.35, y - r * 0.35, r * 0.22, "#FFFFFF")


def washroom():
    d = Defs()
    c = [bottom_band(flat(214), "#8FD0EC")]
    for x in range(64, 376, 40):
        c.append(line("M%d 26 V212" % x, "#FFFFFF", 3, opacity=0.7))
    for y in range(62, 212, 40):
        c.append(line("M28 %d H372" % y, "#FFFFFF", 3, opacity=0.7))
    # tap
    c.append(line("M84 150 V92 Q84 80 98 80 H112", "#A8B8C8", 12))
    c.append(line("M84 150 V92 Q84 80 98 80 H112", "#E8F0F8", 6))
    # bubbles over the water
    c.append(puff([(100, 146, 22), (134, 132, 28), (174, 138, 24), (214, 128, 30), (256, 136, 26), (296, 142, 22)],
                  "#FFFFFF", 5, "#9CCDE8"))
    # duck
    c.append(ellipse(238, 114, 26, 18, "#FFD23F", 5))
    c.append(circle(222, 92, 15, "#FFD23F", 5))
    c.append(path("M208 92 L196 96 L208 100 Z", "#FF9F1C", 3))
    c.append(circle(218, 88, 3, "#3A2838"))
    # tub
    tg = d.lin([(0, "#FFFFFF"), (1, "#DDEFFA")])
    c.append(circle(116, 236, 10, "#C8A060", 4))
    c.append(circle(284, 236, 10, "#C8A060", 4))
    c.append(path("M66 152 H334 Q334 232 272 232 H128 Q66 232 66 152 Z", tg, 6, "#7FA8C8"))
    c.append(rect(56, 144, 288, 20, "#FFFFFF", 10, 6, "#7FA8C8"))
    for x, y, r in ((120, 70, 14), (160, 48, 10), (276, 62, 16), (318, 96, 11), (70, 110, 9)):
        c.append(bubble(x, y, r))
    return card("loc_washroom", "#35C3C9", "#CFEFFF", c, d)


def kitchen():
    d = Defs()
    c = [bottom_band(flat(226), "#E8C090")]
    for x in range(40, 376, 48):
        c.append(rect(x, 236, 24, 14, "#D8AC78", 4, opacity=0.7))
    # fridge
    fg = d.lin([(0, "#FFFFFF"), (1, "#DDEEFA")], 0, 0, 1, 0)
    c.append(rect(222, 44, 124, 194, fg, 18, 6, "#7FA8C8"))
    c.append(line("M222 110 H346", "#7FA8C8", 5))
    c.append(rect(234, 70, 9, 28, "#B8C8D8", 4, 3))
    c.append(rect(234, 124, 9, 52, "#B8C8D8", 4, 3))
    c.append(circle(300, 70, 8, "#FF6B6B", 3))
    c.append(circle(318, 150, 7, "#FFD23F", 3))
    c.append(path("M290 140 l6 -10 l6 10 Z", "#5DCB6A", 3))
    # pot
    c.append(line("M84 88 H100 M160 88 H176", "#8A3A3A", 7))
    c.append(rect(94, 74, 72, 44, "#F0474F", 10, 6))
    c.append(rect(90, 68, 80, 12, "#FF7A7A", 6, 5, "#A83030"))
    c.append(circle(130, 62, 6, "#A83030"))
    for dd in ("M116 52 Q108 42 116 32", "M142 50 Q150 40 142 30"):
        c.append(line(dd, "#FFFFFF", 5, opacity=0.8))
    # stove
    c.append(rect(56, 118, 148, 14, "#6A6478", 6, 5, "#4A4458"))
    c.append(rect(60, 130, 140, 106, "#FFFFFF", 12, 6, "#8A9AB0"))
    for x in (84, 110, 150, 176):
        c.append(circle(x, 146, 7, "#FF9F1C", 3))
    c.append(rect(78, 162, 104, 58, "#5A4A68", 10, 5, "#3A2E48"))
    c.append(rect(88, 170, 30, 12, "#FFFFFF", 6, opacity=0.35))
    c.append(ellipse(130, 205, 30, 8, "#FF9F1C", opacity=0.6))
    return card("loc_kitchen", "#FF9F1C", "#FFF0C8", c, d)


def cafeteria():
    d = Defs()
    c = [bottom_band(flat(206), "#D9A066", 0), line("M24 206 H376", "#B07840", 5)]
    for x, y in ((60, 50), (140, 70), (220, 46), (300, 66), (350, 40)):
        c.append(circle(x, y, 6, "#FFFFFF", opacity=0.8))
    # cup
    c.append(ellipse(126, 208, 74, 14, "#FFFFFF", 5, "#B8A0B0"))
    c.append(circle(184, 160, 20, "none", 9, "#E8525E"))
    c.append(path("M76 120 H176 V170 Q176 206 126 206 Q76 206 76 170 Z", "#FF7A86", 6, "#B8404A"))
    c.append(ellipse(126, 120, 50, 11, "#8A5030", 5, "#B8404A"))
    c.append(path("M100 150 l10 10 l10 -10 a5 5 0 0 0 -10 -7 a5 5 0 0 0 -10 7 Z", "#FFFFFF", opacity=0.85))
    for dd in ("M108 100 Q96 84 108 68 Q118 54 108 42", "M140 100 Q152 84 140 70 Q130 56 140 44"):
        c.append(line(dd, "#FFFFFF", 6, opacity=0.9))
    # cake
    c.append(ellipse(282, 210, 78, 14, "#FFFFFF", 5, "#B8A0B0"))
    c.append(path("M222 142 V192 Q282 212 342 192 V142 Z", "#FFE7B0", 6, "#C88A50"))
    c.append(line("M224 170 Q282 188 340 170", "#FF8FB8", 8))
    c.append(path("M220 142 Q220 124 282 124 Q344 124 344 142 Q344 154 334 154 Q326 166 318 154 Q300 168 290 156"
                  " Q276 168 264 156 Q250 168 240 154 Q228 164 220 150 Z", "#FF8FB8", 6, "#C8507A"))
    c.append(line("M280 122 Q284 104 296 96", "#3E9A3A", 4))
    c.append(circle(280, 112, 13, "#F0474F", 5))
    c.append(circle(276, 108, 4, "#FFFFFF", opacity=0.7))
    return card("loc_cafeteria", "#FF8FB8", "#FFE1EC", c, d)


def teddy(cx, cy, s):
    t, dk = "#C98A50", "#7A4A2A"
    return "".join([
        circle(cx - s * 0.8, cy - s * 0.8, s * 0.38, t, s * 0.12, dk), circle(cx + s * 0.8, cy - s * 0.8, s * 0.38, t, s * 0.12, dk),
        ellipse(cx, cy + s * 1.3, s * 0.95, s * 0.8, t, s * 0.12, dk),
        circle(cx - s * 0.9, cy + s * 1.1, s * 0.32, t, s * 0.12, dk), circle(cx + s * 0.9, cy + s * 1.1, s * 0.32, t, s * 0.12, dk),
        circle(cx, cy, s, t, s * 0.12, dk),
        ellipse(cx, cy + s * 0.35, s * 0.45, s * 0.33, "#F5D0A8"),
        ellipse(cx, cy + s * 0.22, s * 0.16, s * 0.11, "#3A2838"),
        circle(cx - s * 0.38, cy - s * 0.15, s * 0.12, "#3A2838"), circle(cx + s * 0.38, cy - s * 0.15, s * 0.12, "#3A2838"),
        ellipse(cx, cy + s * 1.4, s * 0.5, s * 0.42, "#F5D0A8")])


def bedroom():
    d = Defs()
    c = [bottom_band(flat(222), "#D9A066"), line("M24 222 H376", "#B07840", 5)]
    # window with moon
    c.append(rect(250, 40, 96, 76, "#2E4A8A", 12, 6, "#FFFFFF"))
    c.append(path("M312 60 A18 18 0 1 0 326 92 A14 14 0 1 1 312 60 Z", "#FFE066"))
    c.append(circle(270, 62, 3, "#FFFFFF"))
    c.append(circle(288, 96, 2.5, "#FFFFFF"))
    # bed
    c.append(rect(46, 88, 40, 150, "#D9A066", 16, 6))
    c.append(rect(318, 150, 26, 88, "#D9A066", 10, 6))
    c.append(rect(60, 152, 280, 48, "#FFFFFF", 12, 6, "#B8A0C8"))
    c.append(ellipse(116, 146, 42, 20, "#FFFFFF", 6, "#B8A0C8"))
    c.append(path("M150 140 H330 Q344 140 344 154 V204 Q344 214 330 214 H150 Q140 178 150 140 Z", "#7FB8F5", 6,
                  "#3E78C0"))
    for x, y in ((190, 160), (240, 180), (290, 158), (310, 196), (200, 198)):
        c.append(circle(x, y, 6, "#FFFFFF", opacity=0.8))
    c.append(teddy(222, 96, 22))
    return card("loc_bedroom", "#A98BF5", "#E9E0FF", c, d)


def skyswing():
    d = Defs()
    c = [cloud(130, 222, 42), cloud(320, 226, 34)]
    # left swing
    c.append(line("M96 60 V196 M160 60 V196", "#B07840", 5))
    c.append(rect(82, 192, 92, 16, "#F0474F", 8, 5))
    # horse seat
    c.append(line("M246 60 V166 M320 60 V156", "#B07840", 5))
    hc, hd = "#FFFFFF", "#C06090"
    c.append(line("M250 186 V214 M278 190 V216 M306 186 V214", hd, 12))
    c.append(line("M250 186 V212 M278 190 V214 M306 186 V212", hc, 6))
    c.append(path("M230 172 Q214 168 214 190 Q222 184 232 186 Z", "#FF8FB8", 5, hd))
    c.append(ellipse(276, 176, 50, 24, hc, 6, hd))
    c.append(path("M312 168 Q318 124 340 122 Q364 124 360 146 Q356 156 340 152 Q334 166 326 176 Z", hc, 6, hd))
    c.append(path("M336 124 L342 108 L348 124 Z", hc, 4, hd))
    c.append(path("M318 160 Q316 132 336 122 Q326 140 330 156 Z", "#FF8FB8", 4, hd))
    c.append(circle(346, 136, 4, "#3A2838"))
    c.append(rect(258, 150, 36, 12, "#FFD23F", 6, 4, "#C08A20"))
    # clouds the ropes hang from
    c.append(puff([(62, 62, 20), (98, 54, 26), (138, 58, 24), (172, 64, 18)], "#FFFFFF", 6, "#A8D4EE"))
    c.append(puff([(230, 62, 20), (266, 54, 26), (306, 58, 24), (344, 64, 20)], "#FFFFFF", 6, "#A8D4EE"))
    return card("loc_skyswing", "#4FA8F0", sky_bg(d), c, d)


def shirt(cx, cy, s, col):
    return path("M%s %s L%s %s L%s %s L%s %s V%s H%s V%s L%s %s L%s %s L%s %s Q%s %s %s %s Z" % tuple(map(fmt, (
        cx - s * 0.3, cy - s * 0.5, cx - s * 0.75, cy - s * 0.28, cx - s * 0.58, cy + s * 0.05, cx - s * 0.42, cy - s * 0.02,
        cy + s * 0.6, cx + s * 0.42, cy - s * 0.02, cx + s * 0.58, cy + s * 0.05, cx + s * 0.75, cy - s * 0.28,
        cx + s * 0.3, cy - s * 0.5, cx, cy - s * 0.3, cx - s * 0.3, cy - s * 0.5))), col, s * 0.06)


def hanger(x, y):
    return line("M%s %s Q%s %s %s %s" % (fmt(x - 3), fmt(y + 6), fmt(x - 4), fmt(y - 4), fmt(x + 4), fmt(y - 2)),
                "#8A8A9A", 4)


def dressing():
    d = Defs()
    c = [bottom_band(flat(232), "#F2C8A0")]
    wd = "#D9A066"
    c.append(path("M34 48 L74 40 V238 L34 232 Z", lighter(wd, 0.2), 6, darker(wd)))
    c.append(path("M366 48 L326 40 V238 L366 232 Z", lighter(wd, 0.2), 6, darker(wd)))
    c.append(rect(72, 36, 256, 206, wd, 14, 6))
    c.append(rect(88, 54, 224, 170, "#9A6440", 8, 5, darker(wd)))
    c.append(line("M94 76 H306", "#C8C8D8", 6))
    c.append(hanger(130, 78) + shirt(130, 122, 70, "#4FA8F0"))
    c.append(hanger(200, 78))
    c.append(path("M186 86 H214 L222 118 L254 206 Q200 218 146 206 L178 118 Z", "#FF8FB8", 5, "#C8507A"))
    c.append(line("M180 118 H220", "#FFFFFF", 5, opacity=0.8))
    c.append(hanger(270, 78))
    c.append(path("M246 86 H294 L298 200 H276 L270 126 L264 200 H242 Z", "#5DCB6A", 5))
    c.append(circle(60, 140, 5, "#FFD23F", 3))
    c.append(circle(340, 140, 5, "#FFD23F", 3))
    return card("loc_dressing", "#FF6B6B", "#FFF0D8", c, d)


def shop():
    d = Defs()
    c = [bottom_band(flat(232), "#9BE15D")]
    c.append(line("M82 108 V160 M318 108 V160", "#B07840", 8))
    # counter
    c.append(rect(62, 156, 276, 84, "#FFFFFF", 12, 6, "#B8404A"))
    for x in range(82, 330, 44):
        c.append(rect(x, 172, 22, 56, "#FF6B6B", 6))
    c.append(rect(56, 150, 288, 16, "#D9A066", 8, 5))
    # awning
    aw = []
    for i in range(7):
        x = 56 + i * 41.1
        col = "#F0474F" if i % 2 == 0 else "#FFFFFF"
        aw.append(path("M%s 52 H%s V100 A20.6 20.6 0 0 1 %s 100 Z" % (fmt(x), fmt(x + 41.1), fmt(x)), col, 5,
                       "#A83030"))
    c += aw
    c.append(rect(50, 36, 300, 20, "#F0474F", 10, 5, "#A83030"))
    # snacks on the counter
    c.append(path("M116 150 L100 100 H132 Z", "#E8B070", 5, "#A87040"))
    c.append(puff([(108, 96, 13), (124, 94, 13), (116, 82, 13)], "#FFB8D0", 4, "#C8507A"))
    c.append(circle(116, 70, 6, "#F0474F", 3))
    c.append(line("M200 150 V104", "#FFFFFF", 6))
    c.append(circle(200, 98, 22, "#FFD23F", 5))
    c.append(line("M188 98 A12 12 0 0 1 200 86 A9 9 0 0 1 209 95 A6 6 0 0 1 203 101", "#FF6B6B", 5))
    c.append(path("M258 150 L252 104 H300 L294 150 Z", "#FFFFFF", 5, "#B8404A"))
    c.append(line("M266 106 L270 148 M282 106 L280 148", "#FF6B6B", 6))
    c.append(puff([(258, 100, 10), (274, 94, 12), (290, 100, 10), (270, 104, 9), (284, 106, 9)], "#FFF3B0", 4,
                  "#D8A830"))
    return card("loc_shop", "#FFC21A", sky_bg(d), c, d)


def beach():
    d = Defs()
    c = [sun(330, 62, 22, d, face=False),
         bottom_band(wavy(130, 6, 6), "#3FB8EA", 5, "#2A88C0"),
         line("M60 150 q10 -6 20 0 M250 146 q10 -6 20 0 M170 160 q10 -6 20 0", "#FFFFFF", 4, opacity=0.8),
         bottom_band(wavy(178, 8, 3), "#FFE3A3", 5, "#E0B060")]
    # umbrella
    c.append(line("M150 100 L164 236", "#FFFFFF", 8, stroke_opacity=1))
    c.append(line("M150 100 L164 236", "#B07840", 6))
    can = "M68 112 Q70 48 150 44 Q230 48 232 112 Q212 98 191 112 Q170 98 150 112 Q130 98 109 112 Q88 98 68 112 Z"
    c.append(path(can, "#F0474F", 6, "#A83030"))
    c.append(path("M109 112 Q112 60 150 44 Q130 70 130 104 Q120 98 109 112 Z", "#FFFFFF"))
    c.append(path("M191 112 Q188 60 150 44 Q170 70 170 104 Q180 98 191 112 Z", "#FFFFFF"))
    c.append(path(can, "none", 6, "#A83030"))
    # ball, bucket, starfish
    c.append(circle(290, 210, 24, "#FFFFFF", 5, "#A83030"))
    c.append(path("M290 186 A24 24 0 0 1 314 210 H290 Z", "#F0474F"))
    c.append(path("M290 234 A24 24 0 0 1 266 210 H290 Z", "#4FA8F0"))
    c.append(circle(290, 210, 24, "none", 5, "#8A3040"))
    c.append(path("M60 196 H100 L94 234 H66 Z", "#35C3C9", 5))
    c.append(line("M62 198 Q80 172 98 198", "#1E8088", 4))
    st = []
    for i in range(10):
        a = -math.pi / 2 + math.pi * i / 5
        rr = 16 if i % 2 == 0 else 7
        st.append((220 + rr * math.cos(a), 226 + rr * math.sin(a)))
    c.append(path(smooth(st), "#FF9F1C", 4))
    return card("loc_beach", "#3FB8EA", sky_bg(d), c, d)


def fish(cx, cy, s, col, flip=False):
    f = -1 if flip else 1
    X = lambda v: fmt(cx + f * v * s)
    Y = lambda v: fmt(cy + v * s)
    dk = darker(col)
    out = [path("M%s %s L%s %s L%s %s Z" % (X(-0.7), Y(0), X(-1.25), Y(-0.5), X(-1.25), Y(0.5)), col, s * 0.1, dk),
           ellipse(cx, cy, s, s * 0.62, col, s * 0.1, dk),
           path("M%s %s Q%s %s %s %s" % (X(-0.2), Y(-0.58), X(0), Y(-0.95), X(0.3), Y(-0.55)), col, s * 0.08, dk),
           line("M%s %s Q%s %s %s %s" % (X(-0.25), Y(-0.45), X(-0.05), Y(0), X(-0.25), Y(0.45)), lighter(col, 0.5),
                s * 0.14),
           circle(cx + f * s * 0.45, cy - s * 0.12, s * 0.18, "#FFFFFF", s * 0.05, "#3A2838"),
           circle(cx + f * s * 0.5, cy - s * 0.1, s * 0.09, "#3A2838"),
           line("M%s %s q%s %s %s 0" % (X(0.62), Y(0.22), fmt(f * s * 0.1), fmt(s * 0.08), fmt(f * s * 0.2)), dk, s * 0.06)]
    return "".join(out)


def fishing():
    d = Defs()
    c = [cloud(300, 60, 34), bottom_band(wavy(140, 5, 6), d.lin([(0, "#5CC8F0"), (1, "#2E90D8")]), 5, "#2A78B8")]
    for dd in ("M230 180 q12 -6 24 0", "M330 160 q10 -6 20 0", "M250 240 q10 -6 20 0"):
        c.append(line(dd, "#FFFFFF", 4, opacity=0.7))
    # pier
    for x in (50, 104, 158):
        c.append(rect(x, 150, 18, 96, "#A8703E", 5, 5))
    c.append(rect(20, 134, 190, 24, "#D9A066", 8, 6))
    c.append(line("M64 136 V156 M118 136 V156 M172 136 V156", "#A8703E", 3))
    # bucket
    c.append(path("M44 100 H84 L80 134 H48 Z", "#4FA8F0", 5))
    # rod and line
    c.append(line("M132 134 L300 48", "#8A5030", 8))
    c.append(circle(150, 124, 8, "#C8C8D8", 4, "#6A6A7A"))
    c.append(line("M300 48 V184", "#6A6A7A", 2.5))
    c.append(circle(300, 172, 10, "#FFFFFF", 4, "#A83030"))
    c.append(path("M290 172 A10 10 0 0 1 310 172 Z", "#F0474F"))
    c.append(fish(262, 222, 26, "#FF9F1C"))
    return card("loc_fishing", "#5DCB6A", sky_bg(d), c, d)


def skate(x, y, s, col):
    T = lambda px, py: (fmt(x + px * s), fmt(y + py * s))
    boot = "M%s %s H%s Q%s %s %s %s V%s L%s %s Q%s %s %s %s V%s H%s Z" % (
        *T(0, 0), fmt(x + 40 * s), *T(48, 0), *T(48, 10), fmt(y + 52 * s), *T(92, 68), *T(108, 74), *T(108, 88),
        fmt(y + 96 * s), fmt(x))
    blade = "M%s %s H%s Q%s %s %s %s" % (fmt(x - 4 * s), fmt(y + 108 * s), fmt(x + 112 * s), fmt(x + 124 * s),
                                         fmt(y + 108 * s), fmt(x + 120 * s), fmt(y + 96 * s))
    out = [rect(x + 14 * s, y + 94 * s, 8 * s, 12 * s, "#9AA8B8", 2 * s, 3 * s, "#5A6878"),
           rect(x + 84 * s, y + 94 * s, 8 * s, 12 * s, "#9AA8B8", 2 * s, 3 * s, "#5A6878"),
           line(blade, "#5A6878", 13 * s), line(blade, "#D8E2EC", 7 * s),
           path(boot, col, 6 * s),
           rect(x - 2 * s, y - 6 * s, 52 * s, 14 * s, lighter(col, 0.6), 7 * s, 5 * s, darker(col))]
    for i in range(4):
        out.append(line("M%s %s h%s" % (fmt(x + 30 * s), fmt(y + (20 + i * 11) * s), fmt(18 * s)), "#FFFFFF", 4 * s))
    return "".join(out)


def icerink():
    d = Defs()
    ig = d.lin([(0, "#CDEEFF"), (1, "#F4FBFF")])
    c = [top_band(96, "#9ED8FF"), puff([(80, 70, 24), (120, 62, 28), (160, 74, 20)], "#FFFFFF", 5, "#A8D4EE"),
         bottom_band(flat(112), ig),
         rect(24, 90, 352, 24, "#FFFFFF", 0, 0), line("M24 100 H376", "#F0474F", 5), line("M24 114 H376", "#7FB8E0", 4)]
    for dd in ("M50 160 Q120 140 190 168", "M210 236 Q280 214 350 232", "M60 226 Q90 214 130 224",
               "M260 150 Q300 140 340 156"):
        c.append(line(dd, "#FFFFFF", 5, opacity=0.9))
    c.append(skate(104, 118, 0.95, "#FF8FB8"))
    c.append(skate(214, 130, 0.95, "#A98BF5"))
    for x, y in ((330, 60), (260, 44), (50, 40)):
        c.append(circle(x, y, 5, "#FFFFFF"))
    return card("loc_icerink", "#6FB6F5", ig, c, d)


def snowflake(x, y, r, col="#FFFFFF", sw=3):
    s = ""
    for i in range(3):
        a = math.pi * i / 3
        s += "M%s %s L%s %s " % (fmt(x - r * math.cos(a)), fmt(y - r * math.sin(a)), fmt(x + r * math.cos(a)),
                                 fmt(y + r * math.sin(a)))
    return line(s.strip(), col, sw)


def iceland():
    d = Defs()
    c = [path("M24 180 L90 90 L130 140 L180 70 L250 170 Z", "#E8F6FF", 5, "#8AB8D8"),
         path("M70 118 L90 90 L106 112 Z M162 96 L180 70 L198 98 Z", "#FFFFFF"),
         bottom_band(wavy(190, 8, 3), "#FFFFFF", 5, "#9CC8E8")]
    ig = d.lin([(0, "#FFFFFF"), (1, "#D4ECFA")])
    c.append(path("M106 218 A104 100 0 0 1 314 218 Z", ig, 6, "#7FA8C8"))
    for dd in ("M116 184 H304", "M140 150 H280", "M172 122 H248"):
        c.append(line(dd, "#9CC0DA", 4))
    for dd in ("M160 218 V184 M250 218 V184 M190 184 V150 M232 150 V122 M180 150 V122 M280 184 V150"
               " M140 184 V150 M208 122 V106",):
        c.append(line(dd, "#9CC0DA", 4))
    c.append(path("M172 220 V196 A38 38 0 0 1 248 196 V220 Z", "#FFFFFF", 6, "#7FA8C8"))
    c.append(path("M186 220 V200 A24 24 0 0 1 234 200 V220 Z", "#3E6A9A"))
    for x, y, r in ((50, 50, 9), (320, 60, 11), (270, 40, 7), (350, 130, 8), (40, 130, 7)):
        c.append(snowflake(x, y, r))
    return card("loc_iceland", "#7ACBF5", sky_bg(d, "#7FC8F5", "#E8F6FF"), c, d)


def underwater():
    d = Defs()
    c = []
    for x in (80, 200, 300):
        c.append(path("M%d 22 L%d 22 L%d 240 L%d 240 Z" % (x, x + 36, x + 10, x - 40), "#FFFFFF", opacity=0.12))
    c.append(bottom_band(wavy(236, 6, 4), "#FFE3A3", 5, "#E0B060"))
    c.append(line("M60 244 Q48 214 62 190 Q74 168 60 140", "#3E9A3A", 14))
    c.append(line("M60 244 Q48 214 62 190 Q74 168 60 140", "#5DCB6A", 8))
    c.append(line("M340 244 Q356 220 340 196 Q328 176 344 156", "#3E9A3A", 14))
    c.append(line("M340 244 Q356 220 340 196 Q328 176 344 156", "#7DD65B", 8))
    c.append(fish(170, 140, 40, "#FF9F1C"))
    c.append(fish(282, 82, 24, "#A98BF5", flip=True))
    c.append(fish(286, 196, 20, "#FFD23F", flip=True))
    for x, y, r in ((226, 110, 8), (238, 84, 11), (230, 54, 7), (110, 70, 9), (96, 44, 6), (340, 120, 6)):
        c.append(bubble(x, y, r))
    c.append(ellipse(200, 246, 20, 8, "#FF8FB8", 4))
    return card("loc_underwater", "#2E8FE0", d.lin([(0, "#62CDF2"), (1, "#2A78C8")]), c, d)


def surfing():
    d = Defs()
    c = [sun(70, 64, 22, d, face=False)]
    wg = d.lin([(0, "#2EA8E8"), (1, "#5CD0F5")], 0, 0, 1, 0)
    wave = ("M24 220 Q150 210 220 150 Q260 96 310 84 Q360 76 372 110 Q376 132 350 138 Q352 114 326 114"
            " Q296 116 292 150 Q290 186 320 196 L376 200")
    c.append(bottom_band(wave, wg, 6, "#1E78B8"))
    c.append(line("M232 140 Q262 94 312 86 Q356 80 368 108", "#FFFFFF", 10))
    c.append(puff([(350, 134, 8), (364, 124, 8), (340, 140, 6)], "#FFFFFF", 3, "#A8D4EE"))
    c.append(line("M60 236 q14 -8 28 0 M140 244 q14 -8 28 0", "#FFFFFF", 4, opacity=0.8))
    c.append(g([ellipse(0, 0, 86, 18, "#FFD23F", 6, "#C08A20"), line("M-70 0 H70", "#F0474F", 6),
                path("M40 14 L52 34 L62 14 Z", "#F0474F", 4, "#A83030")], transform="translate(168 178) rotate(-28)"))
    c.append(puff([(250, 50, 14), (270, 42, 18), (292, 50, 14)], "#FFFFFF", 4, "#A8D4EE"))
    return card("loc_surfing", "#35C3C9", sky_bg(d), c, d)


def pine(x, y, s):
    return "".join([rect(x - s * 0.12, y + s * 0.9, s * 0.24, s * 0.35, "#8A5030", s * 0.06, s * 0.08),
                    path(poly([(x, y - s), (x + s * 0.55, y), (x + s * 0.25, y), (x + s * 0.7, y + s * 0.95),
                               (x - s * 0.7, y + s * 0.95), (x - s * 0.25, y), (x - s * 0.55, y)]), "#4DB33E", s * 0.1),
                    path(poly([(x, y - s), (x + s * 0.3, y - s * 0.45), (x - s * 0.3, y - s * 0.45)]), "#FFFFFF")])


def snowman():
    d = Defs()
    c = [pine(64, 148, 52), pine(328, 140, 56), bottom_band(wavy(206, 8, 3), "#FFFFFF", 5, "#9CC8E8")]
    sg = d.rad([(0, "#FFFFFF"), (1, "#DDEFFA")], cx=0.4, cy=0.35, r=0.7)
    c.append(line("M170 140 L122 110 M230 140 L278 108 M130 116 L124 98 M270 114 L280 98", "#8A5030", 6))
    c.append(circle(200, 206, 48, sg, 6, "#8AB0D0"))
    c.append(circle(200, 142, 36, sg, 6, "#8AB0D0"))
    for y in (128, 146, 164):
        c.append(circle(200, y, 5, "#3A2838"))
    c.append(circle(200, 90, 30, sg, 6, "#8AB0D0"))
    c.append(path("M172 112 Q200 126 228 112 L232 122 Q200 138 168 122 Z", "#F0474F", 5))
    c.append(path("M212 122 L222 156 L236 152 L224 120 Z", "#F0474F", 5))
    c.append(circle(189, 84, 4.5, "#3A2838"))
    c.append(circle(211, 84, 4.5, "#3A2838"))
    c.append(path("M200 92 L226 98 L200 100 Z", "#FF9F1C", 3))
    c.append(line("M190 104 Q200 110 210 104", "#3A2838", 3.5))
    c.append(rect(172, 60, 56, 9, "#3A3A4A", 4, 4, "#1E1E2A"))
    c.append(rect(182, 34, 36, 30, "#3A3A4A", 5, 4, "#1E1E2A"))
    c.append(rect(182, 52, 36, 7, "#F0474F"))
    for x, y, r in ((120, 50, 6), (290, 44, 7), (250, 70, 5), (140, 90, 5)):
        c.append(snowflake(x, y, r))
    return card("loc_snowman", "#8A9BF5", sky_bg(d, "#9EC8F5", "#E8F4FF"), c, d)


def watering_can(x, y, s):
    col = "#4FA8F0"
    return "".join([
        line("M%s %s L%s %s" % (fmt(x + s * 0.5), fmt(y + s * 0.25), fmt(x + s * 1.05), fmt(y - s * 0.3)),
             darker(col), s * 0.22),
        line("M%s %s L%s %s" % (fmt(x + s * 0.5), fmt(y + s * 0.25), fmt(x + s * 1.05), fmt(y - s * 0.3)), col,
             s * 0.12),
        ellipse(x + s * 1.1, y - s * 0.35, s * 0.12, s * 0.18, col, s * 0.06,
                transform="rotate(45 %s %s)" % (fmt(x + s * 1.1), fmt(y - s * 0.35))),
        line("M%s %s Q%s %s %s %s" % (fmt(x - s * 0.35), fmt(y - s * 0.3), fmt(x), fmt(y - s * 0.9), fmt(x + s * 0.35),
                                     fmt(y - s * 0.3)), darker(col), s * 0.14),
        path("M%s %s H%s L%s %s H%s Z" % (fmt(x - s * 0.5), fmt(y - s * 0.3), fmt(x + s * 0.5), fmt(x + s * 0.58),
                                          fmt(y + s * 0.5), fmt(x - s * 0.58)), col, s * 0.08),
        circle(x, y + s * 0.1, s * 0.14, "#FFD23F", s * 0.05)])


def garden():
    d = Defs()
    c = [sun(330, 60, 20, d, face=False), cloud(110, 60, 34),
         bottom_band(wavy(150, 8, 3), "#7DD65B", 5, "#3E9A3A")]
    for x, y, r, col in ((64, 176, 18, "#FF6B8B"), (112, 150, 20, "#FFD23F"), (160, 182, 17, "#A98BF5"),
                         (90, 214, 15, "#FFFFFF"), (196, 146, 16, "#FF9F1C")):
        c.append(flower(x, y, r, col, "#FFC21A" if col == "#FFFFFF" else "#FFF3B0", sw=4))
    c.append(ellipse(286, 236, 64, 10, "#3E9A3A", opacity=0.3))
    c.append(watering_can(280, 190, 70))
    for x, y in ((354, 130), (362, 148), (346, 152)):
        c.append(path("M%d %d q-5 8 0 11 q5 -3 0 -11 Z" % (x, y), "#6CC8FF", 2, "#3A8AC8"))
    c.append(g([ellipse(-9, 0, 9, 6, "#FF8FB8", 3, "#C8507A"), ellipse(9, 0, 9, 6, "#FF8FB8", 3, "#C8507A"),
                line("M0 -6 V6", "#3A2838", 3)], transform="translate(232 92) rotate(-15)"))
    return card("loc_garden", "#7DD65B", sky_bg(d), c, d)


def eating():
    d = Defs()
    c = [bottom_band(flat(232), "#E8C090")]
    c.append(rect(120, 36, 160, 60, "#FFFFFF", 12, 5, "#D8B890"))
    c.append(path("M120 96 Q200 60 280 96 Z", "#9BE15D", 0))
    c.append(rect(120, 36, 160, 60, "none", 12, 5, "#D8B890"))
    c.append(line("M60 196 V246 M340 196 V246", "#A8703E", 12))
    # cloth
    c.append(rect(40, 170, 320, 52, "#FFFFFF", 10, 5, "#C04040"))
    for x in range(50, 350, 40):
        c.append(rect(x, 172, 20, 48, "#F0474F", 0, opacity=0.85))
    c.append(rect(40, 170, 320, 52, "none", 10, 5, "#A83030"))
    # plate and spaghetti with meatballs
    c.append(ellipse(200, 168, 86, 20, "#FFFFFF", 5, "#B8A0B0"))
    c.append(puff([(170, 152, 20), (200, 142, 26), (232, 152, 20)], "#FFE07A", 4, "#D8A830"))
    c.append(line("M176 150 q8 -8 16 0 q8 8 16 0 q8 -8 16 0", "#E0B040", 3))
    c.append(circle(190, 138, 9, "#B8503A", 3))
    c.append(circle(214, 146, 9, "#B8503A", 3))
    c.append(circle(200, 126, 5, "#5DCB6A"))
    # fork and spoon
    c.append(line("M104 176 V130 M96 130 V146 Q104 154 112 146 V130", "#A8B0C0", 5))
    c.append(line("M296 176 V140", "#A8B0C0", 5))
    c.append(ellipse(296, 134, 8, 12, "#C8D0DC", 3, "#8A92A2"))
    # glass of juice and apple
    c.append(path("M62 110 H96 L92 168 H66 Z", "#FFFFFF", 5, "#8AB8D8", fill_opacity=0.8))
    c.append(path("M64 128 H94 L92 166 H66 Z", "#FFB62E"))
    c.append(line("M86 100 L80 132", "#FF6B8B", 5))
    c.append(circle(334, 150, 20, "#F0474F", 5))
    c.append(line("M334 130 Q336 122 340 118", "#8A5030", 4))
    c.append(ellipse(346, 124, 8, 4, "#5DCB6A", 3, transform="rotate(-20 346 124)"))
    return card("loc_eating", "#FF8A3C", "#FFEFD6", c, d)


def house5():
    d = Defs()
    c = [cloud(320, 54, 30), bottom_band(wavy(222, 6, 3), "#7DD65B", 5, "#3E9A3A"), tree(52, 176, 26),
         tree(350, 178, 24)]
    c.append(rect(262, 40, 24, 46, "#C0604A", 5, 5))
    c.append(rect(92, 108, 216, 128, "#FFE7A8", 10, 6, "#C89A50"))
    c.append(path("M76 114 L200 34 L324 114 Z", "#F0474F", 6))
    for x, y in ((112, 122), (180, 122), (248, 122), (112, 178), (248, 178)):
        c.append(rect(x, y, 40, 36, "#BDEBFF", 7, 5, "#C89A50"))
        c.append(line("M%d %d V%d M%d %d H%d" % (x + 20, y, y + 36, x, y + 18, x + 40), "#C89A50", 3))
    c.append(path("M182 236 V186 A18 18 0 0 1 218 186 V236 Z", "#B8784A", 5))
    c.append(circle(210, 212, 3, "#FFD23F"))
    return card("loc_house", "#F0474F", sky_bg(d), c, d)


if __name__ == "__main__":
    for f in (washroom, kitchen, cafeteria, bedroom, skyswing, dressing, shop, beach, fishing, icerink, iceland,
              underwater, surfing, snowman, garden, eating, house5):
        print(f.__name__, f())
