"""The winter places: the skating rink, the ice land and the snow field, with the hammer and the torch they share.
Run from tools/artgen: python3 winter.py"""
from lib import *
from shell import cloud
from places import out_to, shadow, gloss, star
from cards import pine, snowflake

INK = "#3A2838"
SNOW, SNOWK = "#FFFFFF", "#9CC8E8"
ICE, ICEK = "#DDF4FF", "#7FB0D8"


def winter_sky(d, b, W=1920, H=1080, a="#8FCBF5", c="#EAF6FF"):
    b.append(rect(0, 0, W, H, d.lin([(0, a), (0.7, c), (1, c)])))
    for x, y, s in ((260, 110, 60), (900, 80, 46), (1560, 130, 56)):
        b.append(cloud(x, y, s))


def hills(b, y, col=SNOW, k=SNOWK, seed=2):
    r = random.Random(seed)
    pts = [(-20, y)]
    for x in range(0, 2001, 240):
        pts.append((x, y - r.randint(40, 130)))
    s = "M-20 1100 L" + " L".join("%d %d" % p for p in pts) + " L1960 %d L1960 1100 Z" % y
    b.append(path(s, col, 8, k))


def snow_pine(x, y, s):
    """A pine with snow on its branches; (x, y) the middle of its crown."""
    o = [pine(x, y, s)]
    for k in (0.0, 0.45):
        yy = y - s * 0.45 + s * k
        o.append(path("M%s %s Q%s %s %s %s" % (fmt(x - s * 0.3 - k * s * 0.3), fmt(yy + s * 0.3), fmt(x), fmt(yy),
                                              fmt(x + s * 0.3 + k * s * 0.3), fmt(yy + s * 0.3)), "none", s * 0.08, SNOW))
    return "".join(o)


def flakes(b, n, seed, y0=0, y1=1080, W=1920):
    r = random.Random(seed)
    for _ in range(n):
        b.append(snowflake(r.randint(20, W - 20), r.randint(y0, y1), r.choice((6, 8, 10)), "#FFFFFF", 3))


# ====================================================================== shared

def snowflake_particle():
    return write("snowflake", 40, 40, [snowflake(20, 20, 16, "#FFFFFF", 5), circle(20, 20, 4, "#FFFFFF")])


def turtle():
    W, H = 180, 120
    b = [shadow(90, 112, 76, 7)]
    for x in (48, 126):
        b.append(ellipse(x, 96, 20, 14, "#7DD65B", 5, "#3E9A3A"))
    b.append(ellipse(160, 70, 24, 20, "#9BE15D", 5, "#3E9A3A"))
    b.append(circle(166, 64, 5, INK))
    b.append(circle(164, 62, 1.8, "#FFFFFF"))
    b.append(line("M160 80 Q168 84 174 78", INK, 3))
    b.append(path("M20 90 Q22 22 90 20 Q150 22 154 90 Z", "#35A070", 6, "#1E6A48"))
    for cx, cy in ((60, 62), (90, 44), (120, 62), (90, 76)):
        b.append(path(poly([(cx - 16, cy), (cx - 8, cy - 13), (cx + 8, cy - 13), (cx + 16, cy), (cx + 8, cy + 13),
                            (cx - 8, cy + 13)]), "#5DCB6A", 4, "#1E6A48"))
    b.append(rect(16, 84, 142, 14, "#FFD23F", 7, 5, "#C08A20"))
    b.append(path("M18 90 L4 96 L18 98 Z", "#9BE15D", 4, "#3E9A3A"))
    return write("turtle", W, H, b)


def hammer():
    W, H = 200, 90
    b = [rect(70, 38, 124, 16, "#D9A066", 8, 5, "#8A5A32"), line("M80 42 H186", "#FFFFFF", 3, opacity=0.4),
         rect(180, 36, 16, 20, "#F0474F", 4, 4, "#A83030"),
         rect(8, 8, 72, 74, "#9AA8B8", 12, 6, "#4A5868"), rect(14, 14, 20, 62, "#C8D4E0", 6),
         rect(76, 30, 12, 32, "#7A8898", 3, 4, "#4A5868")]
    return write("hammer", W, H, b)


def dizzy_stars():
    W, H = 160, 60
    b = [ellipse(80, 30, 70, 18, "none", 3, "#FFD23F", stroke_dasharray="6 8")]
    for x, y in ((20, 30), (80, 14), (140, 30), (80, 46)):
        b.append(star(x, y, 13, "#FFD23F", 3, "#E09A1A"))
    return write("dizzy_stars", W, H, b)


def ice_chip():
    return write("ice_chip", 30, 30, [path(poly([(4, 18), (14, 3), (27, 10), (22, 27)]), "#EAF8FF", 3, "#7FB0D8")])


# ====================================================================== skating rink

def iceskating_bg():
    d = Defs()
    b = []
    winter_sky(d, b)
    # far mountains and snowy hills with pines
    b.append(path("M0 520 L260 250 L420 400 L640 200 L900 460 L1120 260 L1380 430 L1600 230 L1920 470 V620 H0 Z",
                  "#CFE6F8", 7, "#8AB0D0"))
    for px, py in ((260, 250), (640, 200), (1120, 260), (1600, 230)):
        b.append(path("M%d %d l-60 60 l30 -8 l30 20 l30 -20 l30 8 Z" % (px, py), SNOW))
    hills(b, 600, seed=4)
    for x, s in ((90, 70), (1830, 80), (1700, 60), (1450, 50)):
        b.append(snow_pine(x, 560, s))
    # the frozen rink with its boards
    ig = d.lin([(0, "#CFEFFF"), (1, "#F0FAFF")])
    b.append(ellipse(980, 720, 900, 190, "#FFFFFF", 10, "#7FB0D8"))
    b.append(ellipse(980, 728, 860, 160, ig, 6, "#9CC8E8"))
    for dd in ("M400 680 Q560 650 720 690", "M1100 780 Q1300 750 1480 790", "M700 800 Q820 780 940 810",
               "M1250 660 Q1380 640 1500 670"):
        b.append(line(dd, "#FFFFFF", 8, opacity=0.9))
    for i in range(0, 360, 15):
        a = math.radians(i)
        x, y = 980 + 900 * math.cos(a), 720 + 190 * math.sin(a)
        if y < 720:
            b.append(circle(x, y, 7, "#F0474F" if (i // 15) % 2 else "#4FA8F0", 3, "#FFFFFF"))
    flakes(b, 40, 7, 0, 620)
    return write("iceskating_bg", 1920, 1080, b, d)


def flame(n):
    W, H = 120, 150
    sway = {1: -8, 2: 0, 3: 9}[n]
    tall = {1: 0, 2: 14, 3: 6}[n]
    b = [path("M14 146 Q0 96 34 66 Q40 %d %d %d Q70 66 80 36 Q112 86 106 146 Z" % (86 - tall, 54 + sway, 16 - tall),
              "#FF6B3A", 6, "#D0402A"),
         path("M36 148 Q28 110 50 90 Q60 %d %d %d Q82 106 84 148 Z" % (66 - tall, 62 + sway, 56 - tall), "#FFC21A", 5,
              "#F09A1A"),
         ellipse(60, 136, 18, 12, "#FFF3A0")]
    return write("rink_flame_%d" % n, W, H, b)


def campfire_logs():
    W, H = 220, 100
    b = [shadow(110, 92, 100, 8)]
    for x, y, r in ((24, 78, 16), (60, 86, 15), (160, 86, 15), (196, 78, 16), (110, 90, 14)):
        b.append(blob(x, y, r, r * 0.8, "#B0BCCA", 5, seed=x, stroke="#6A7888"))
    for s in (-1, 1):
        b.append(line("M%d 80 L%d 40" % (110 - s * 80, 110 + s * 60), "#7A4A2A", 26))
        b.append(line("M%d 80 L%d 40" % (110 - s * 80, 110 + s * 60), "#B8784A", 16))
    b.append(circle(110 - 80, 80, 8, "#E0A868", 3, "#7A4A2A"))
    return write("campfire_logs", W, H, b)


def lift_tower():
    W, H = 90, 360
    b = [shadow(45, 354, 40, 6), path("M20 356 L38 40 H52 L70 356 Z", "#9AA8B8", 6, "#4A5868")]
    for y in (120, 200, 280):
        b.append(line("M%d %d H%d" % (32 - (y - 40) * 0.05, y, 58 + (y - 40) * 0.05), "#4A5868", 5))
    b.append(rect(10, 26, 70, 22, "#F0474F", 8, 5, "#A83030"))
    return write("lift_tower", W, H, b)


def lift_wheel():
    W = 70
    b = [circle(35, 35, 30, "#4A5868"), circle(35, 35, 24, "#C8D4E0", 4, "#4A5868")]
    for i in range(4):
        a = math.pi * i / 4
        b.append(line("M%s %s L%s %s" % (fmt(35 - 22 * math.cos(a)), fmt(35 - 22 * math.sin(a)),
                                         fmt(35 + 22 * math.cos(a)), fmt(35 + 22 * math.sin(a))), "#4A5868", 5))
    b.append(circle(35, 35, 7, "#FFD23F", 3, "#C08A20"))
    return write("lift_wheel", W, W, b)


def lift_cabin(name, col):
    W, H = 110, 130
    b = [line("M55 0 V34", "#4A5868", 6), rect(40, 28, 30, 10, "#4A5868", 3),
         rect(8, 38, 94, 84, col, 16, 6, darker(col)), rect(18, 50, 74, 38, "#BDEBFF", 10, 4, darker(col)),
         gloss(26, 58, 60, 5, 0.7), line("M8 100 H102", "#FFFFFF", 5, opacity=0.5)]
    return write(name, W, H, b)


def lift_cable():
    return write("lift_cable", 800, 12, [line("M4 6 H796", "#4A5868", 6)])


def lift_switch(on):
    W, H = 110, 130
    face = "#5DCB6A" if on else "#F0474F"
    b = [rect(10, 30, 90, 92, "#E9EEF4", 16, 6, "#7A8898"), circle(55, 76, 28, face, 5, darker(face)),
         line("M55 76 L%d %d" % ((78, 42) if on else (32, 42)), "#4A5868", 10), circle(55, 76, 8, "#4A5868"),
         circle(78 if on else 32, 42, 12, "#FFD23F", 4, "#C08A20")]
    return write("lift_switch_on" if on else "lift_switch_off", W, H, b)


def skateboard():
    W, H = 200, 80
    b = [shadow(100, 74, 86, 5), path("M14 30 Q10 18 26 18 H174 Q190 18 186 30 Q182 42 170 42 H30 Q18 42 14 30 Z",
                                      "#A98BF5", 6, "#6A4AB8"),
         line("M40 30 H160", "#FFD23F", 6)]
    for x in (46, 154):
        b.append(circle(x, 56, 14, INK))
        b.append(circle(x, 56, 6, "#FFD23F"))
    return write("skateboard", W, H, b)


def penguin():
    W, H = 130, 160
    b = [shadow(65, 154, 50, 6)]
    for x in (44, 86):
        b.append(ellipse(x, 146, 20, 9, "#FF9F1C", 4, "#C06A10"))
    b.append(ellipse(65, 92, 50, 60, "#3A4058", 6, "#1E2236"))
    b.append(ellipse(65, 104, 34, 44, "#FFFFFF"))
    for s in (-1, 1):
        b.append(path("M%d 80 Q%d 110 %d 130 Q%d 110 %d 78 Z" % (65 + s * 44, 65 + s * 62, 65 + s * 50,
                                                                65 + s * 46, 65 + s * 40), "#3A4058", 5, "#1E2236"))
    b.append(circle(65, 46, 36, "#3A4058", 6, "#1E2236"))
    b.append(ellipse(65, 54, 26, 22, "#FFFFFF"))
    b.append(eye(54, 46, 7))
    b.append(eye(76, 46, 7))
    b.append(path("M56 60 L74 60 L65 72 Z", "#FF9F1C", 4, "#C06A10"))
    b.append(cheek(44, 62, 6))
    b.append(cheek(86, 62, 6))
    b.append(path("M30 28 Q65 -4 100 28 Q65 18 30 28 Z", "#F0474F", 4, "#A83030"))
    b.append(circle(65, 10, 9, SNOW, 3, SNOWK))
    return write("penguin", W, H, b)


def tree_snow():
    W, H = 220, 320
    return write("tree_snow", W, H, [shadow(110, 312, 80, 7), snow_pine(110, 150, 150)])


def torch_stick():
    W, H = 60, 200
    b = [rect(20, 40, 20, 156, "#B8784A", 8, 5, "#7A4A2A"), line("M26 50 V186", "#FFFFFF", 3, opacity=0.35),
         path("M8 10 H52 L44 48 H16 Z", "#9AA8B8", 5, "#4A5868"), rect(12, 30, 36, 8, "#4A5868", 3)]
    return write("torch_stick", W, H, b)


def torch_flame():
    W, H = 90, 120
    b = [path("M12 116 Q0 70 30 44 Q40 60 44 6 Q70 50 78 40 Q96 80 78 116 Z", "#FF6B3A", 6, "#D0402A"),
         path("M28 118 Q22 88 40 72 Q48 84 52 50 Q70 84 66 118 Z", "#FFC21A", 5, "#F09A1A"),
         ellipse(46, 108, 14, 9, "#FFF3A0")]
    return write("torch_flame", W, H, b)


# ====================================================================== ice land

def iceland_bg():
    d = Defs()
    b = []
    winter_sky(d, b, a="#7FC8F5", c="#E8F6FF")
    # icebergs and the frozen sea behind
    b.append(rect(0, 470, 1920, 200, d.lin([(0, "#9FD8F5"), (1, "#CFEFFF")])))
    for x0, w, h in ((80, 360, 230), (1300, 420, 280), (1700, 260, 180)):
        b.append(path("M%d 560 L%d %d L%d %d L%d %d L%d 560 Z" % (x0, x0 + w * 0.25, 560 - h, x0 + w * 0.5, 560 - h * 0.7,
                                                               x0 + w * 0.7, 560 - h * 0.95, x0 + w),
                      "#F2FAFF", 7, "#8AB8D8"))
        b.append(path("M%d %d L%d %d L%d %d Z" % (x0 + w * 0.25, 560 - h, x0 + w * 0.32, 560 - h * 0.6, x0 + w * 0.18,
                                                  560 - h * 0.55), "#CFE6F8"))
    hills(b, 640, seed=9)
    # the igloo on the left
    ig = d.lin([(0, "#FFFFFF"), (1, "#D4ECFA")])
    b.append(path("M300 640 A190 170 0 0 1 680 640 Z", ig, 8, "#7FA8C8"))
    for dd in ("M320 590 H660", "M350 540 H630", "M400 500 H580", "M420 640 V590 M540 640 V590 M600 590 V540"
               " M380 590 V540 M480 540 V500 M460 590 V540"):
        b.append(line(dd, "#9CC0DA", 5))
    b.append(path("M430 644 V600 A60 60 0 0 1 550 600 V644 Z", "#FFFFFF", 7, "#7FA8C8"))
    b.append(path("M452 644 V606 A38 38 0 0 1 528 606 V644 Z", "#3E6A9A"))
    for x, s in ((1820, 70), (760, 56)):
        b.append(snow_pine(x, 600, s))
    flakes(b, 36, 11, 0, 640)
    return write("iceland_bg", 1920, 1080, b, d)


def ice_block():
    d = Defs()
    W, H = 320, 250
    gr = d.lin([(0, "#F4FCFF", 0.8), (1, "#A8DAF5", 0.75)])
    b = [shadow(160, 242, 140, 9), path("M24 236 L12 40 L60 12 L270 8 L308 44 L298 236 Z", gr, 8, "#6FA8D0"),
         path("M40 60 L70 30 L140 26", "none", 8, "#FFFFFF", opacity=0.8),
         path("M260 200 L284 180 L284 110", "none", 6, "#FFFFFF", opacity=0.6),
         path("M12 40 L60 12 L270 8 L308 44 L250 52 L70 54 Z", "#FFFFFF", opacity=0.45)]
    return write("ice_block", W, H, b, d)


def ice_crack():
    W, H = 200, 160
    s = "M100 80 L70 40 L52 10 M70 40 L30 50 M100 80 L150 56 L186 40 M150 56 L160 20 M100 80 L120 130 L110 154" \
        " M120 130 L170 140 M100 80 L50 110 L14 120 M50 110 L40 150"
    return write("ice_crack", W, H, [line(s, "#FFFFFF", 9), line(s, "#5A98C8", 4)])


def mouse(name, mood):
    W, H = 130, 150
    col, k = "#B8B0C8", "#6A6080"
    b = [ellipse(65, 110, 44, 40, col, 6, k), ellipse(65, 118, 26, 24, "#F2ECF8")]
    for s in (-1, 1):
        b.append(circle(65 + s * 36, 30, 24, col, 6, k))
        b.append(circle(65 + s * 36, 30, 13, "#FFB6C8"))
    b.append(circle(65, 64, 40, col, 6, k))
    if mood == "hit":
        for s in (-1, 1):
            x = 65 + s * 16
            b.append(line("M%d 50 L%d 64 M%d 50 L%d 64" % (x - 7, x + 7, x + 7, x - 7), INK, 5))
        b.append(ellipse(65, 88, 9, 7, "#7A2A3A", 3, INK))
    elif mood == "angry":
        for s in (-1, 1):
            x = 65 + s * 16
            b.append(circle(x, 58, 8, "#FFFFFF", 3, INK))
            b.append(circle(x, 60, 4, INK))
            b.append(line("M%d 44 L%d 50" % (x - s * 10, x + s * 6), INK, 5))
        b.append(line("M52 90 Q65 80 78 90", INK, 4))
        b.append(path("M100 20 l8 -10 l4 12 l10 -4 l-6 12 Z", "#F0474F", 3, "#A83030"))
    else:
        b.append(eye(49, 56, 10))
        b.append(eye(81, 56, 10))
        b.append(smile(65, 86, 10, 4))
    b.append(circle(65, 76, 7, "#FF7FA0", 3, "#C04A6A"))
    for s in (-1, 1):
        b.append(line("M%d 80 L%d 74 M%d 84 L%d 86" % (65 + s * 16, 65 + s * 40, 65 + s * 16, 65 + s * 40), k, 2.5))
    b.append(cheek(36, 80, 7))
    b.append(cheek(94, 80, 7))
    return write(name, W, H, b)


def mouse_hole():
    W, H = 180, 70
    return write("mouse_hole", W, H, [ellipse(90, 36, 84, 28, "#FFFFFF", 6, SNOWK), ellipse(90, 38, 64, 18, "#3E5A7A")])


def mouse_hole_front():
    W, H = 180, 70
    return write("mouse_hole_front", W, H, [path("M6 36 Q10 66 90 66 Q170 66 174 36 Q150 56 90 56 Q30 56 6 36 Z",
                                                 "#FFFFFF", 6, SNOWK)])


def ice_girl():
    W, H = 160, 250
    skin, hair, coat = "#FFD2AE", "#8A5030", "#FF8FB8"
    b = [path("M40 108 Q40 92 80 92 Q120 92 120 108 L132 196 Q80 210 28 196 Z", coat, 6, darker(coat)),
         rect(26, 186, 108, 20, SNOW, 10, 5, SNOWK), line("M80 110 V190", darker(coat), 4)]
    for y in (126, 150, 172):
        b.append(circle(88, y, 4, "#FFD23F"))
    b.append(circle(80, 58, 44, skin, 6, "#D9A070"))
    b.append(path("M36 56 Q38 10 80 10 Q122 10 124 56 Q104 34 80 36 Q56 34 36 56 Z", hair, 5, darker(hair)))
    b.append(path("M30 50 Q80 -14 130 50 Q80 30 30 50 Z", "#4FA8F0", 5, darker("#4FA8F0")))
    b.append(circle(80, 4, 12, SNOW, 4, SNOWK))
    b.append(rect(30, 44, 100, 14, SNOW, 7, 4, SNOWK))
    b.append(eye(64, 62, 8))
    b.append(eye(96, 62, 8))
    b.append(cheek(54, 80, 8))
    b.append(cheek(106, 80, 8))
    b.append(smile(80, 84, 10, 4))
    b.append(path("M44 98 Q80 118 116 98 L118 110 Q80 128 42 110 Z", "#4FA8F0", 4, darker("#4FA8F0")))
    return write("ice_girl", W, H, b)


def ice_girl_leg():
    W, H = 40, 90
    return write("ice_girl_leg", W, H, [rect(10, 0, 20, 64, "#4A6A9A", 8, 4, "#2A4A7A"),
                                        path("M4 86 Q4 60 20 60 Q36 60 38 86 Z", "#F0474F", 4, "#A83030")])


def ice_girl_arm():
    W, H = 40, 100
    return write("ice_girl_arm", W, H, [rect(10, 0, 20, 80, "#FF8FB8", 9, 4, darker("#FF8FB8")),
                                        circle(20, 84, 13, "#4FA8F0", 4, darker("#4FA8F0"))])


def carried_ice():
    W, H = 100, 80
    return write("carried_ice", W, H, [path("M8 70 L4 14 L30 4 L92 6 L96 70 Z", "#CFEFFF", 6, "#6FA8D0"),
                                       line("M16 20 L40 12", "#FFFFFF", 5, opacity=0.9)])


def ice_pile():
    W, H = 220, 130
    b = [shadow(110, 124, 100, 7)]
    for x, y, w, h in ((20, 60, 80, 60), (110, 64, 90, 56), (60, 14, 90, 60)):
        b.append(path("M%d %d L%d %d L%d %d L%d %d Z" % (x, y + h, x + 4, y, x + w, y + 4, x + w - 2, y + h),
                      "#CFEFFF", 6, "#6FA8D0"))
        b.append(line("M%d %d H%d" % (x + 10, y + 12, x + w * 0.5), "#FFFFFF", 4, opacity=0.9))
    return write("ice_pile", W, H, b)


def seal():
    W, H = 190, 150
    col, k = "#9AA8C8", "#5A6888"
    b = [shadow(95, 144, 80, 6),
         path("M20 140 Q10 70 70 60 Q120 54 150 90 Q170 120 178 140 Z", col, 6, k),
         path("M170 140 Q186 120 186 104 Q176 120 160 126 Z", col, 5, k),
         circle(70, 54, 40, col, 6, k), ellipse(52, 70, 16, 12, "#D8E0F0"),
         eye(58, 44, 8), eye(86, 46, 8), circle(38, 66, 6, INK),
         line("M30 70 L10 66 M30 74 L10 78", k, 3), cheek(96, 64, 7),
         path("M90 120 Q110 100 130 120", "none", 6, k)]
    return write("seal", W, H, b)


def seal_ball():
    d = Defs()
    W = 80
    b = [circle(40, 40, 34, "#FFFFFF", 5, "#7A8898")]
    for i, c in enumerate(("#F0474F", "#4FA8F0", "#FFD23F")):
        b.append(path("M40 40 L%s %s A34 34 0 0 1 %s %s Z" % (
            fmt(40 + 34 * math.cos(i * 2.09)), fmt(40 + 34 * math.sin(i * 2.09)),
            fmt(40 + 34 * math.cos(i * 2.09 + 1.05)), fmt(40 + 34 * math.sin(i * 2.09 + 1.05))), c))
    b.append(circle(40, 40, 34, "none", 5, "#7A8898"))
    b.append(gloss(24, 22, 40, 5, 0.7))
    return write("seal_ball", W, W, b, d)


def igloo_flag():
    W, H = 90, 120
    return write("igloo_flag", W, H, [line("M10 116 V8", "#7A4A2A", 7),
                                      path("M14 10 Q50 0 84 18 Q50 34 14 42 Z", "#F0474F", 5, "#A83030"),
                                      star(42, 24, 9, "#FFD23F")])


def ice_ball():
    d = Defs()
    W = 110
    gr = d.rad([(0, "#FFFFFF"), (0.7, "#A8DAF5"), (1, "#6FA8D0")], cx=0.38, cy=0.32, r=0.7)
    b = [circle(55, 55, 48, gr, 6, "#4F88B8"), snowflake(55, 55, 24, "#FFFFFF", 5), gloss(30, 28, 52, 6, 0.8)]
    return write("ice_ball", W, W, b, d)


# ====================================================================== snow field

def snowman_bg():
    d = Defs()
    b = []
    winter_sky(d, b, a="#9EC8F5", c="#EEF6FF")
    b.append(path("M0 560 L300 330 L520 470 L800 300 L1080 480 L1340 320 L1620 460 L1920 340 V640 H0 Z", "#DCEBFA", 7,
                  "#8AB0D0"))
    hills(b, 620, seed=21)
    for x, s in ((110, 80), (260, 56), (1560, 60), (1700, 84), (1850, 60), (980, 46)):
        b.append(snow_pine(x, 560 - s * 0.4, s))
    # a little wooden cabin with a smoking chimney on the hill
    b.append(house(1180, 600, 200, 140, "#D9A066", "#F26B5B", windows=1))
    b.append(path("M1150 470 Q1280 380 1410 470", "none", 20, SNOW))
    flakes(b, 44, 23, 0, 700)
    return write("snowman_bg", 1920, 1080, b, d)


def snowball(r, name):
    d = Defs()
    S = int(r * 2 + 12)
    gr = d.rad([(0, "#FFFFFF"), (1, "#D4E8F8")], cx=0.4, cy=0.35, r=0.7)
    b = [circle(S / 2, S / 2, r, gr, 6, "#8AB0D0"), path("M%s %s q%s %s %s 0" % (fmt(S / 2 - r * 0.5), fmt(S / 2 + r * 0.5),
                                                                              fmt(r * 0.5), fmt(r * 0.2), fmt(r)),
                                                          "none", 4, "#B8D4EC")]
    return write(name, S, S, b, d)


def snowman_base():
    d = Defs()
    W, H = 280, 300
    gr = d.rad([(0, "#FFFFFF"), (1, "#D4E8F8")], cx=0.4, cy=0.35, r=0.7)
    b = [shadow(140, 292, 130, 10), circle(140, 200, 94, gr, 7, "#8AB0D0"), circle(140, 70, 66, gr, 7, "#8AB0D0")]
    return write("snowman_base", W, H, b, d)


def snowman_head():
    d = Defs()
    W = 140
    gr = d.rad([(0, "#FFFFFF"), (1, "#D4E8F8")], cx=0.4, cy=0.35, r=0.7)
    b = [circle(70, 70, 58, gr, 7, "#8AB0D0"), circle(50, 58, 8, INK), circle(90, 58, 8, INK),
         circle(47, 55, 2.5, "#FFFFFF"), circle(87, 55, 2.5, "#FFFFFF"),
         path("M68 68 L126 80 L68 84 Z", "#FF9F1C", 4, "#C06A10"), cheek(40, 84, 9), cheek(100, 84, 9)]
    for i in range(5):
        b.append(circle(44 + i * 13, 100 + (4 - abs(i - 2) * 2), 4.5, INK))
    return write("snowman_head", W, W, b, d)


def snowman_arms():
    W, H = 320, 120
    s = "M10 30 L100 90 M30 20 L40 44 M14 56 L44 58 M310 30 L220 90 M290 20 L280 44 M306 56 L276 58"
    return write("snowman_arms", W, H, [line(s, "#6A4222", 13), line(s, "#B8784A", 7)])


def snowman_buttons():
    W, H = 40, 130
    return write("snowman_buttons", W, H, [circle(20, y, 12, INK) for y in (20, 64, 108)] +
                 [circle(16, y - 4, 4, "#FFFFFF", opacity=0.5) for y in (20, 64, 108)])


def scarf_1():
    W, H = 180, 60
    b = [path("M8 18 Q90 52 172 18 L176 36 Q90 72 4 36 Z", "#F0474F", 5, "#A83030")]
    for x in (40, 80, 120):
        b.append(line("M%d %d v14" % (x, 30 + (abs(x - 90) < 20) * 6), "#FFFFFF", 6, opacity=0.8))
    return write("scarf_1", W, H, b)


def scarf_2():
    W, H = 70, 130
    b = [path("M14 6 L56 6 L62 110 L10 114 Z", "#F0474F", 5, "#A83030"),
         line("M14 40 H58 M12 74 H60", "#FFFFFF", 8, opacity=0.8)]
    for x in (16, 28, 40, 52):
        b.append(line("M%d 112 v14" % x, "#A83030", 4))
    return write("scarf_2", W, H, b)


def snow_cap():
    W, H = 150, 120
    b = [path("M20 96 Q30 20 90 14 Q130 16 132 96 Z", "#4FA8F0", 6, "#2A78C0"),
         path("M90 14 Q130 0 138 30", "none", 14, "#4FA8F0"), circle(138, 34, 14, SNOW, 5, SNOWK),
         rect(10, 86, 130, 28, SNOW, 14, 5, SNOWK), line("M40 60 Q80 46 120 60", "#FFFFFF", 6, opacity=0.6)]
    return write("snow_cap", W, H, b)


def snow_fairy():
    d = Defs()
    W, H = 190, 240
    b = []
    for s in (-1, 1):
        b.append(ellipse(95 + s * 50, 110, 36, 62, "#E8F6FF", 5, "#9CC8E8", opacity=0.85,
                         transform="rotate(%d %d 110)" % (s * 20, 95 + s * 50)))
    b.append(path("M60 120 Q95 100 130 120 L150 224 Q95 236 40 224 Z", "#A98BF5", 6, "#6A4AB8"))
    b.append(path("M40 224 Q95 236 150 224 L146 210 Q95 222 44 210 Z", SNOW))
    b.append(circle(95, 74, 40, "#FFD2AE", 6, "#D9A070"))
    b.append(path("M55 72 Q56 28 95 28 Q134 28 136 72 Q120 50 95 52 Q70 50 55 72 Z", "#FFE27A", 5, "#D0A830"))
    b.append(star(95, 26, 16, "#FFD23F", 4, "#E09A1A"))
    b.append(eye(80, 78, 7))
    b.append(eye(110, 78, 7))
    b.append(smile(95, 96, 9, 4))
    b.append(cheek(70, 94, 7))
    b.append(cheek(120, 94, 7))
    b.append(line("M150 150 L178 100", "#FFD23F", 6))
    b.append(star(178, 96, 12, "#FFFFFF", 4, "#9CC8E8"))
    return write("snow_fairy", W, H, b, d)


def sled():
    W, H = 220, 90
    b = [path("M10 60 Q4 86 30 86 H200 Q214 86 214 72", "none", 8, "#4A5868"),
         rect(24, 30, 170, 30, "#F0474F", 10, 6, "#A83030"),
         line("M50 60 V80 M170 60 V80", "#4A5868", 7), line("M40 40 H180", "#FFFFFF", 5, opacity=0.5)]
    return write("sled", W, H, b)


def bird_house_snow():
    """A bird house on its post, snow on its roof."""
    W, H = 140, 280
    b = [shadow(70, 272, 40, 5), rect(62, 120, 16, 150, "#B8784A", 5, 5, "#7A4A20"),
         rect(22, 60, 96, 80, "#FFD23F", 10, 6, "#C08A20"), circle(70, 96, 16, INK),
         rect(48, 122, 44, 8, "#B8784A", 4, 3, "#7A4A20"),
         path("M8 66 L70 14 L132 66 Z", "#F0474F", 6, "#A83030"),
         path("M14 62 Q40 28 70 12 Q100 28 126 62 Q110 54 98 60 Q84 48 70 56 Q54 46 42 58 Q28 52 14 62 Z", SNOW, 4, SNOWK)]
    return write("bird_house_snow", W, H, b)


def snow_clump():
    """A little clump of snow shaken off a branch."""
    return write("snow_clump", 40, 40, [circle(20, 22, 14, SNOW, 3, SNOWK), circle(15, 17, 4, "#FFFFFF")])


RINK = [iceskating_bg, campfire_logs, lift_tower, lift_wheel, lift_cable, skateboard, penguin, tree_snow,
        lambda: [flame(n) for n in (1, 2, 3)], lambda: [lift_switch(o) for o in (True, False)],
        lambda: lift_cabin("lift_cabin_red", "#F0474F"), lambda: lift_cabin("lift_cabin_blue", "#4FA8F0")]
ICELAND = [iceland_bg, ice_block, ice_crack, mouse_hole, mouse_hole_front, ice_girl, ice_girl_leg, ice_girl_arm,
           carried_ice, ice_pile, seal, seal_ball, igloo_flag, ice_ball,
           lambda: [mouse(n, m) for n, m in (("mouse_normal", "normal"), ("mouse_hit", "hit"), ("mouse_angry", "angry"))]]
SNOWFIELD = [snowman_bg, snowman_base, snowman_head, snowman_arms, snowman_buttons, scarf_1, scarf_2, snow_cap,
             snow_fairy, sled, lambda: snowball(70, "snow_roll")]
SHARED = [snowflake_particle, turtle, hammer, dizzy_stars, ice_chip, torch_stick, torch_flame, bird_house_snow, snow_clump]

if __name__ == "__main__":
    for sub, fns in (("winter", SHARED + RINK + ICELAND + SNOWFIELD),):
        out_to(sub)
        for f in fns:
            f()
    out_to(None)
    print("ok")
