"""Town family characters built from stackable parts, and the character panel.

Every part of one character shares one canvas and is drawn in place, so the parts stack at one point:
legs, trousers or dress, shirt (torso and arms), head, open eyes, closed-eye overlay.
"""
import math
from lib import *

CH = os.path.join("characters")
PN = os.path.join("panel")

INK = "#3A2838"


def wr(folder, name, w, h, body, defs=None):
    os.makedirs(os.path.join(OUT, folder), exist_ok=True)
    return write(os.path.join(folder, name), w, h, body, defs)


# ---------- body layouts ----------

def layout(kind):
    """Pixel geometry of one body type. x values are offsets from the centre line unless noted."""
    if kind == "baby":
        W, H = 240, 420
        L = dict(W=W, H=H, cx=120, head=(120, 106, 84, 80), o=5,
                 neck=None, sy=170, sw=40, hem=262, hw=50, ax=30, ay=190, hx=52, hy=262, aw=24, hr=15,
                 waist=244, seat=252, crotch=300, ankle=384, foot=413, legx=26, legw=34,
                 knee=284, sankle=340, sfoot=368, shoe=(22, 16), eye_s=0.25)
    else:
        W = 300
        H = 600 if kind == "adult" else 580
        k = H / 600.0
        L = dict(W=W, H=H, cx=150, head=(150, 120 * k, 86, 84), o=6,
                 neck=(190 * k, 19), sy=222 * k, sw=60, hem=322 * k, hw=56, ax=44, ay=244 * k, hx=74,
                 hy=344 * k, aw=27, hr=16,
                 waist=296 * k, seat=0.55 * H, crotch=370 * k, ankle=558 * k, foot=H - 8, legx=28, legw=40,
                 knee=374 * k, sankle=470 * k, sfoot=500 * k, shoe=(25, 15), eye_s=0.235)
    L["hold"] = (0.78 * L["W"], 0.52 * L["H"])
    return L


# ---------- small drawing helpers ----------

def limb(pts, fill, w, o, stroke=None):
    """A thick rounded limb along a polyline: outline stroke under a fill stroke."""
    d = smooth(pts, False) if len(pts) > 2 else poly(pts, False)
    st = stroke or darker(fill)
    return line(d, st, w + 2 * o) + line(d, fill, w)


def face_grad(d, L, skin):
    X, Y, rx, ry = L["head"]
    return d.rad([(0, lighter(skin, 0.35)), (0.75, skin), (1, darker(skin, 0.93))],
                 cx=X - rx * 0.1, cy=Y - ry * 0.2, r=rx * 1.25, units="user")


def eye_pos(L):
    X, Y, rx, ry = L["head"]
    s = ry * L["eye_s"]
    return [(X - rx * 0.40, Y + ry * 0.05), (X + rx * 0.40, Y + ry * 0.05)], s


def hand(x, y, r, skin, o, side=1, fist=False):
    """A round hand with a thumb; side=+1 for a hand on the viewer's right."""
    dk = darker(skin)
    out = []
    tx = x - side * r * 0.78
    out.append(ellipse(tx, y - r * 0.35, r * 0.42, r * 0.55, skin, o * 0.9, dk,
                       transform="rotate(%s %s %s)" % (fmt(-side * 30.0), fmt(tx), fmt(y - r * 0.35))))
    out.append(circle(x, y, r, skin, o, dk))
    if fist:
        for i in (-1, 0, 1):
            out.append(line("M%s %s q%s %s %s %s" % (fmt(x + side * r * 0.15 + i * r * 0.02), fmt(y - r * 0.5 + (i + 1) * r * 0.33),
                                                     fmt(side * r * 0.3), fmt(r * 0.05), fmt(side * r * 0.55), fmt(0.0)),
                            dk, o * 0.55, opacity=0.7))
    return "".join(out)


def shoe_front(x, y_bottom, rx, ry, fill, o, sole="#FFFFFF", strap=False):
    """A shoe seen from the front: toe cap with a sole band."""
    dk = darker(fill)
    cy = y_bottom - ry
    out = [ellipse(x, cy + ry * 0.35, rx * 1.02, ry * 0.7, sole, o, darker(sole, 0.75)),
           ellipse(x, cy, rx, ry, fill, o, dk),
           ellipse(x - rx * 0.35, cy - ry * 0.35, rx * 0.28, ry * 0.2, "#FFFFFF", opacity=0.45)]
    if strap:
        out.append(line("M%s %s Q%s %s %s %s" % (fmt(x - rx * 0.8), fmt(cy - ry * 0.2), fmt(x), fmt(cy - ry * 0.65),
                                                 fmt(x + rx * 0.8), fmt(cy - ry * 0.2)), dk, o * 0.9))
        out.append(circle(x + rx * 0.55, cy - ry * 0.3, o * 0.7, "#FFFFFF"))
    return "".join(out)


def dots(cx, cy, w, h, r, color, step, clip_fn=None, opacity=0.85):
    out = []
    row = 0
    y = cy - h / 2
    while y <= cy + h / 2:
        x = cx - w / 2 + (step / 2 if row % 2 else 0)
        while x <= cx + w / 2:
            if clip_fn is None or clip_fn(x, y):
                out.append(circle(x, y, r, color, opacity=opacity))
            x += step
        y += step * 0.8
        row += 1
    return "".join(out)


# ---------- character descriptions ----------

CHARS = [
    dict(name="baby_boy", kind="baby", female=False, skin="#FFD8B8", hair="#D99A4E", hairstyle="baby_boy",
         shirt="#FFD23F", trim="#4FA8F0", pant="#4FA8F0", shorts=True, shoes="#F0474F", socks="#FFFFFF",
         mouth="open", icon_bg="#BDEBFF", sleeve="short"),
    dict(name="baby_girl", kind="baby", female=True, skin="#F5C29A", hair="#8A4E2C", hairstyle="baby_girl",
         shirt="#FF8FB8", trim="#FFFFFF", dress="#FF8FB8", dots="#FFFFFF", shoes="#A98BF5", socks="#FFFFFF",
         mouth="open", icon_bg="#FFE0EC", sleeve="puff", bow="#A98BF5"),
    dict(name="dad", kind="adult", female=False, skin="#F5C29A", hair="#6B3E26", hairstyle="dad",
         shirt="#4FA8F0", trim="#FFFFFF", pant="#4A63B8", shoes="#8A4E2C", socks=None, collar=True,
         mouth="smile", icon_bg="#D4F3FF", sleeve="short"),
    dict(name="mom", kind="adult", female=True, skin="#FFD2AE", hair="#7A3E2A", hairstyle="mom",
         shirt="#FF6B6B", trim="#FFD23F", dress="#FF6B6B", dots="#FFFFFF", shoes="#F0474F", socks=None,
         mouth="smile", icon_bg="#FFE3D6", sleeve="short", lips="#E8525E"),
    dict(name="adult_man", kind="adult", female=False, skin="#B97A50", hair="#3A2838", hairstyle="curly",
         shirt="#FF9F1C", trim="#FFD23F", pant="#B8784A", shoes="#4FA8F0", socks=None, stripe=True,
         mouth="smile", icon_bg="#FFEFC8", sleeve="short"),
    dict(name="adult_woman", kind="adult", female=True, skin="#E9AE84", hair="#E8742A", hairstyle="pony",
         shirt="#35C3C9", trim="#FFFFFF", dress="#35C3C9", dots=None, flowers=True, shoes="#FFC21A", socks=None,
         mouth="smile", icon_bg="#D6F6F2", sleeve="short", lips="#E8525E"),
    dict(name="grandpa", kind="grand", female=False, skin="#FFD2AE", hair="#E6E6EE", hairstyle="grandpa",
         shirt="#5DCB6A", trim="#FFF6E0", pant="#8C8FB0", shoes="#8A4E2C", socks=None, buttons=True,
         bowtie="#F0474F", glasses="#6A4A3A", mouth="smile", icon_bg="#E2F6D4", sleeve="long"),
    dict(name="grandma", kind="grand", female=True, skin="#F5C7A5", hair="#DCDCE8", hairstyle="grandma",
         shirt="#A98BF5", trim="#FFFFFF", dress="#A98BF5", dots="#FFFFFF", shoes="#B8784A", socks=None,
         glasses="#B05A8A", mouth="smile", icon_bg="#EEE6FF", sleeve="long", necklace=True, long_skirt=True),
]


# ---------- head ----------

def hair_back(c, L):
    X, Y, rx, ry = L["head"]
    N = lambda u, v: (X + u * rx, Y + v * ry)
    col = c["hair"]
    dk = darker(col, 0.7)
    o = L["o"]
    st = c["hairstyle"]
    out = []
    if st == "mom":
        pts = [N(-0.95, -0.2), N(-1.1, 0.5), N(-1.12, 1.12), N(-0.9, 1.38), N(-0.5, 1.22), N(0, 1.1),
               N(0.5, 1.22), N(0.9, 1.38), N(1.12, 1.12), N(1.1, 0.5), N(0.95, -0.2), N(0.7, -0.95), N(0, -1.14),
               N(-0.7, -0.95)]
        out.append(path(smooth(pts), col, o, dk))
    elif st == "pony":
        # ponytail swinging out on the viewer's left
        pts = [N(-0.55, -0.85), N(-1.05, -0.75), N(-1.38, -0.3), N(-1.42, 0.35), N(-1.25, 0.85), N(-1.02, 0.55),
               N(-0.98, 0.0), N(-0.75, -0.4)]
        out.append(path(smooth(pts), col, o, dk))
        out.append(line(smooth([N(-1.08, -0.4), N(-1.25, 0.1), N(-1.2, 0.55)], False), dk, o * 0.6, opacity=0.5))
        out.append(ellipse(*N(-0.86, -0.72), rx * 0.13, ry * 0.13, "#FFD23F", o * 0.8, darker("#FFD23F")))
    elif st == "grandma":
        out.append(circle(*N(0, -1.02), rx * 0.3, col, o, dk))
        out.append(line(smooth([N(-0.15, -1.16), N(0.02, -1.24), N(0.18, -1.12)], False), dk, o * 0.6,
                        opacity=0.5))
    elif st == "baby_girl":
        for sgn in (-1, 1):
            px, py = N(sgn * 1.0, -0.58)
            out.append(path(smooth(blob_pts(px + sgn * rx * 0.08, py, rx * 0.2, ry * 0.24, n=7, amp=0.05, seed=5)),
                            col, o, dk))
    return "".join(out)


def hair_front(c, L):
    X, Y, rx, ry = L["head"]
    N = lambda u, v: (X + u * rx, Y + v * ry)
    f = lambda u, v: "%s %s" % (fmt(float(X + u * rx)), fmt(float(Y + v * ry)))
    col = c["hair"]
    dk = darker(col, 0.7)
    o = L["o"]
    st = c["hairstyle"]
    out = []
    hi = lighter(col, 0.35)
    if st in ("dad", "baby_boy", "mom", "pony", "baby_girl", "grandma"):
        top = [N(-0.99, -0.02), N(-0.93, -0.55), N(-0.6, -0.97), N(0, -1.12), N(0.6, -0.97), N(0.93, -0.55),
               N(0.99, -0.02)]
        d = smooth(top, False)
        if st == "dad":
            d += (" Q%s %s Q%s %s Q%s %s Q%s %s Z" % (
                f(0.9, -0.42), f(0.78, -0.5), f(0.45, -0.72), f(0.05, -0.62), f(-0.35, -0.52), f(-0.7, -0.52),
                f(-0.9, -0.45), f(-0.99, -0.02)))
        elif st == "baby_boy":
            d += (" Q%s %s Q%s %s Q%s %s Q%s %s Q%s %s Q%s %s Z" % (
                f(0.92, -0.45), f(0.72, -0.55), f(0.58, -0.42), f(0.38, -0.62), f(0.18, -0.45), f(0.0, -0.66),
                f(-0.2, -0.45), f(-0.38, -0.62), f(-0.62, -0.42), f(-0.74, -0.56), f(-0.95, -0.42), f(-0.99, -0.02)))
        elif st == "mom":
            d += (" Q%s %s Q%s %s Q%s %s Z" % (
                f(0.86, -0.36), f(0.6, -0.6), f(0.1, -0.75), f(-0.2, -0.52), f(-0.8, -0.35), f(-0.99, -0.02)))
        elif st == "pony":
            d += (" Q%s %s Q%s %s Q%s %s Q%s %s Z" % (
                f(0.9, -0.4), f(0.62, -0.55), f(0.3, -0.72), f(0.0, -0.58), f(-0.4, -0.46), f(-0.62, -0.58),
                f(-0.9, -0.42), f(-0.99, -0.02)))
        elif st == "baby_girl":
            d += (" Q%s %s Q%s %s Q%s %s Q%s %s Q%s %s Z" % (
                f(0.9, -0.45), f(0.65, -0.55), f(0.42, -0.7), f(0.2, -0.52), f(-0.05, -0.68), f(-0.3, -0.5),
                f(-0.58, -0.66), f(-0.78, -0.5), f(-0.95, -0.42), f(-0.99, -0.02)))
        else:  # grandma: soft waves
            d += (" Q%s %s Q%s %s Q%s %s Q%s %s Z" % (
                f(0.85, -0.45), f(0.6, -0.62), f(0.3, -0.72), f(0.0, -0.6), f(-0.3, -0.72), f(-0.6, -0.62),
                f(-0.85, -0.45), f(-0.99, -0.02)))
        out.append(path(d, col, o, dk))
        out.append(line(smooth([N(-0.6, -0.78), N(-0.3, -0.95), N(0.05, -0.98)], False), hi, o * 1.4, opacity=0.7))
        if st == "baby_boy":
            out.append(path("M%s Q%s %s Q%s %s Z" % (f(-0.12, -1.06), f(-0.15, -1.27), f(0.15, -1.27), f(0.02, -1.17),
                                                     f(0.12, -1.06)), col, o * 0.9, dk))
        if st == "baby_girl":
            bx, by = N(0.55, -0.95)
            bc = c["bow"]
            out.append(path("M%s %s L%s %s L%s %s Z" % (fmt(bx), fmt(by), fmt(bx - rx * 0.3), fmt(by - ry * 0.2),
                                                        fmt(bx - rx * 0.26), fmt(by + ry * 0.2)), bc, o * 0.8, darker(bc)))
            out.append(path("M%s %s L%s %s L%s %s Z" % (fmt(bx), fmt(by), fmt(bx + rx * 0.3), fmt(by - ry * 0.2),
                                                        fmt(bx + rx * 0.26), fmt(by + ry * 0.2)), bc, o * 0.8, darker(bc)))
            out.append(circle(bx, by, rx * 0.08, lighter(bc, 0.3), o * 0.8, darker(bc)))
        if st == "mom":
            # locks falling in front of the ears
            for sgn in (-1, 1):
                out.append(path(smooth([N(sgn * 0.86, -0.4), N(sgn * 1.06, 0.1), N(sgn * 1.1, 0.7), N(sgn * 0.95, 0.95),
                                        N(sgn * 0.9, 0.4), N(sgn * 0.84, -0.1)]), col, o, dk))
    elif st == "curly":
        circles = []
        for i in range(11):
            a = math.pi * (1.02 + 0.96 * i / 10)
            circles.append((X + rx * 0.92 * math.cos(a), Y - ry * 0.12 + ry * 0.92 * math.sin(a), rx * 0.27))
        circles += [(X - rx * 0.35, Y - ry * 0.72, rx * 0.3), (X + rx * 0.35, Y - ry * 0.72, rx * 0.3),
                    (X, Y - ry * 0.78, rx * 0.32)]
        out.append(puff(circles, col, o * 2, dk))
        out.append(line(smooth([N(-0.5, -0.95), N(-0.2, -1.1), N(0.15, -1.12)], False), hi, o * 1.2, opacity=0.5))
    elif st == "grandpa":
        for sgn in (-1, 1):
            pts = [N(sgn * 0.62, -0.68), N(sgn * 0.95, -0.5), N(sgn * 1.1, -0.12), N(sgn * 1.02, 0.22),
                   N(sgn * 0.86, 0.0), N(sgn * 0.8, -0.38)]
            out.append(path(smooth(pts), col, o, dk))
        out.append(ellipse(*N(-0.35, -0.72), rx * 0.2, ry * 0.09, "#FFFFFF", opacity=0.55,
                           transform="rotate(-25 %s)" % f(-0.35, -0.72)))
    return "".join(out)


def head(c, L, d):
    X, Y, rx, ry = L["head"]
    N = lambda u, v: (X + u * rx, Y + v * ry)
    o = L["o"]
    skin = c["skin"]
    sdk = darker(skin, 0.72)
    out = [hair_back(c, L)]
    # ears (long hair hides them)
    for sgn in ((-1, 1) if c["hairstyle"] != "mom" else ()):
        ex, ey = N(sgn * 0.97, 0.1)
        out.append(circle(ex, ey, rx * 0.2, skin, o, sdk))
        out.append(circle(ex, ey, rx * 0.09, darker(skin, 0.9)))
    out.append(ellipse(X, Y, rx, ry, face_grad(d, L, skin), o, sdk))
    out.append(hair_front(c, L))
    if c["hairstyle"] == "grandpa":
        # the shiny top of the head stays skin: nothing to draw
        pass
    (e1, e2), s = eye_pos(L)
    brow = darker(c["hair"], 0.55) if c["hairstyle"] not in ("grandpa", "grandma") else "#9A8A9A"
    for (ex, ey), sgn in ((e1, -1), (e2, 1)):
        out.append(line("M%s %s Q%s %s %s %s" % (fmt(ex - s * 0.75), fmt(ey - s * 1.42 + sgn * s * 0.05), fmt(ex),
                                                 fmt(ey - s * 1.78), fmt(ex + s * 0.75), fmt(ey - s * 1.42 - sgn * s * 0.05)),
                        brow, s * 0.2))
    if c.get("glasses"):
        gc = c["glasses"]
        gr = s * 1.42
        for ex, ey in (e1, e2):
            out.append(circle(ex, ey, gr, "none", s * 0.2, gc))
        out.append(line("M%s %s Q%s %s %s %s" % (fmt(e1[0] + gr), fmt(e1[1] - s * 0.2), fmt(X), fmt(e1[1] - s * 0.6),
                                                 fmt(e2[0] - gr), fmt(e2[1] - s * 0.2)), gc, s * 0.2))
        out.append(line("M%s %s L%s %s" % (fmt(e1[0] - gr), fmt(e1[1] - s * 0.2), fmt(X - rx * 0.95), fmt(Y)), gc, s * 0.18))
        out.append(line("M%s %s L%s %s" % (fmt(e2[0] + gr), fmt(e2[1] - s * 0.2), fmt(X + rx * 0.95), fmt(Y)), gc, s * 0.18))
    # cheeks, nose, mouth
    out.append(cheek(*N(-0.6, 0.42), rx * 0.16))
    out.append(cheek(*N(0.6, 0.42), rx * 0.16))
    out.append(ellipse(*N(0, 0.3), rx * 0.1, ry * 0.07, darker(skin, 0.88)))
    out.append(ellipse(*N(-0.03, 0.27), rx * 0.035, ry * 0.022, "#FFFFFF", opacity=0.6))
    mx, my = N(0, 0.55)
    if c["hairstyle"] == "grandpa":
        hc = c["hair"]
        out.append(path("M%s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Z" % (
            fmt(X), fmt(Y + ry * 0.38), fmt(X - rx * 0.2), fmt(Y + ry * 0.34), fmt(X - rx * 0.34), fmt(Y + ry * 0.5),
            fmt(X - rx * 0.2), fmt(Y + ry * 0.56), fmt(X), fmt(Y + ry * 0.47),
            fmt(X + rx * 0.2), fmt(Y + ry * 0.56), fmt(X + rx * 0.34), fmt(Y + ry * 0.5),
            fmt(X + rx * 0.2), fmt(Y + ry * 0.34), fmt(X), fmt(Y + ry * 0.38)), hc, o * 0.9, darker(hc, 0.7)))
        my = Y + ry * 0.64
        out.append(smile(mx, my, rx * 0.14, o * 0.9))
    elif c["mouth"] == "open":
        out.append(open_smile(mx, my - ry * 0.02, rx * 0.2))
    else:
        if c.get("lips"):
            out.append(path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (
                fmt(mx - rx * 0.2), fmt(my - ry * 0.01), fmt(mx), fmt(my + ry * 0.06), fmt(mx + rx * 0.2),
                fmt(my - ry * 0.01), fmt(mx), fmt(my + ry * 0.2), fmt(mx - rx * 0.2), fmt(my - ry * 0.01)),
                c["lips"], o * 0.8, darker(c["lips"], 0.7)))
        else:
            out.append(smile(mx, my, rx * 0.2, o * 1.0))
    if c["kind"] == "grand":
        # laugh lines at the eye corners, outside the lids
        for (ex, ey), sgn in ((e1, -1), (e2, 1)):
            gx = ex + sgn * s * (1.75 if c.get("glasses") else 1.25)
            out.append(line("M%s %s l%s %s" % (fmt(gx), fmt(ey - s * 0.2), fmt(sgn * s * 0.35), fmt(-s * 0.2)),
                            sdk, o * 0.6, opacity=0.7))
            out.append(line("M%s %s l%s %s" % (fmt(gx), fmt(ey + s * 0.2), fmt(sgn * s * 0.35), fmt(s * 0.2)),
                            sdk, o * 0.6, opacity=0.7))
    if c.get("necklace") is None and c["name"] == "grandma":
        pass
    return "".join(out)


def eyes_open(c, L):
    (e1, e2), s = eye_pos(L)
    return eye(e1[0], e1[1], s, look=(0.12, 0.1)) + eye(e2[0], e2[1], s, look=(0.12, 0.1))


def lid_size(s):
    # covers the eye white and its outline with a margin
    return s * 0.78 + s * 0.08 + 3, s + s * 0.08 + 3


def eyes_closed(c, L, d):
    (e1, e2), s = eye_pos(L)
    grad = face_grad(d, L, c["skin"])
    lrx, lry = lid_size(s)
    out = []
    for ex, ey in (e1, e2):
        out.append(ellipse(ex, ey, lrx, lry, grad))
        out.append(line("M%s %s Q%s %s %s %s" % (fmt(ex - s * 0.7), fmt(ey), fmt(ex), fmt(ey + s * 0.62),
                                                 fmt(ex + s * 0.7), fmt(ey)), INK, s * 0.2))
        out.append(line("M%s %s l%s %s" % (fmt(ex - s * 0.7), fmt(ey), fmt(-s * 0.22), fmt(-s * 0.16)), INK, s * 0.16))
        out.append(line("M%s %s l%s %s" % (fmt(ex + s * 0.7), fmt(ey), fmt(s * 0.22), fmt(-s * 0.16)), INK, s * 0.16))
    return "".join(out)


# ---------- shirt (torso and arms) ----------

def solve_elbow(S, Hp, l1, l2, side):
    dx, dy = Hp[0] - S[0], Hp[1] - S[1]
    dd = math.hypot(dx, dy)
    if dd >= l1 + l2 - 0.01:
        return ((S[0] + Hp[0]) / 2, (S[1] + Hp[1]) / 2)
    a = math.acos(max(-1, min(1, (l1 * l1 + dd * dd - l2 * l2) / (2 * l1 * dd))))
    ang = math.atan2(dy, dx) - side * a
    return (S[0] + l1 * math.cos(ang), S[1] + l1 * math.sin(ang))


def arm(c, L, side, holding):
    """One arm from the shoulder joint to the hand. side=-1 viewer's left, +1 viewer's right."""
    cx, o = L["cx"], L["o"]
    S = (cx + side * L["ax"], L["ay"])
    Hn = (cx + side * L["hx"], L["hy"])
    full = math.hypot(Hn[0] - S[0], Hn[1] - S[1])
    if holding:
        Hp = L["hold"]
        E = solve_elbow(S, Hp, full * 0.52, full * 0.44, side)
        pts = [S, E, Hp]
    else:
        Hp = Hn
        E = (S[0] + (Hn[0] - S[0]) * 0.5 + side * 3, S[1] + (Hn[1] - S[1]) * 0.5)
        pts = [S, E, Hn]
    skin, sh = c["skin"], c["shirt"]
    out = [limb(pts, skin, L["aw"], o, darker(skin, 0.72))]
    # sleeve over the upper part
    if c["sleeve"] == "long":
        # stop the sleeve a little short of the hand, with a cuff
        t = 0.78
        end = (pts[1][0] + (pts[2][0] - pts[1][0]) * t, pts[1][1] + (pts[2][1] - pts[1][1]) * t)
        out.append(limb([S, E, end], sh, L["aw"] + 4, o))
        cuff_dir = (pts[2][0] - pts[1][0], pts[2][1] - pts[1][1])
        n = math.hypot(*cuff_dir) or 1
        cu = (end[0] - cuff_dir[0] / n * 5, end[1] - cuff_dir[1] / n * 5)
        out.append(limb([cu, end], lighter(sh, 0.35), L["aw"] + 4, o, darker(sh)))
    else:
        # the sleeve covers a fixed share of the whole arm, so a bent arm shows its elbow
        t = (0.4 if c["sleeve"] == "short" else 0.34) * full / math.hypot(E[0] - S[0], E[1] - S[1])
        end = (S[0] + (E[0] - S[0]) * t, S[1] + (E[1] - S[1]) * t)
        w = L["aw"] + (10 if c["sleeve"] == "puff" else 5)
        out.append(limb([S, end], sh, w, o))
    return out, Hp


def torso_path(L, female):
    cx = L["cx"]
    sy, sw, hem, hw = L["sy"], L["sw"], L["hem"], L["hw"]
    if female:
        hem = L["waist"] + (8 if L["W"] < 300 else 10)
        hw = sw - 12 if L["W"] >= 300 else sw
    nw = sw * 0.42
    nd = (hem - sy) * 0.14
    r = sw * 0.32
    f = lambda x, y: "%s %s" % (fmt(float(x)), fmt(float(y)))
    d = ("M" + f(cx - nw, sy) + " Q" + f(cx, sy + nd * 2) + " " + f(cx + nw, sy) +
         " L" + f(cx + sw - r, sy) + " Q" + f(cx + sw, sy) + " " + f(cx + sw, sy + r) +
         " Q" + f(cx + hw + 2, (sy + hem) / 2) + " " + f(cx + hw, hem - 8) +
         " Q" + f(cx + hw, hem) + " " + f(cx + hw - 10, hem) +
         " Q" + f(cx, hem + 6) + " " + f(cx - hw + 10, hem) +
         " Q" + f(cx - hw, hem) + " " + f(cx - hw, hem - 8) +
         " Q" + f(cx - hw - 2, (sy + hem) / 2) + " " + f(cx - sw, sy + r) +
         " Q" + f(cx - sw, sy) + " " + f(cx - sw + r, sy) + " Z")
    return d, hem, hw, nw, nd


def shirt(c, L, d, holding):
    cx, o = L["cx"], L["o"]
    skin, sh = c["skin"], c["shirt"]
    out = []
    if L["neck"]:
        ny, nhw = L["neck"]
        out.append(rect(cx - nhw, ny, nhw * 2, L["sy"] + 24 - ny, skin, nhw * 0.5, o, darker(skin, 0.72)))
        out.append(rect(cx - nhw + o / 2, ny, nhw * 2 - o, 22, darker(skin, 0.9), 0, opacity=0.6))
    arms = []
    hands = []
    for side in (-1, 1):
        a, hp = arm(c, L, side, holding and side == 1)
        arms += a
        hands.append((hp, side, holding and side == 1))
    out += arms
    tp, hem, hw, nw, nd = torso_path(L, c["female"])
    grad = d.lin([(0, lighter(sh, 0.22)), (1, sh)])
    out.append(path(tp, grad, o, darker(sh)))
    sy = L["sy"]
    # neckline trim
    out.append(line("M%s %s Q%s %s %s %s" % (fmt(cx - nw), fmt(sy), fmt(cx), fmt(sy + nd * 2), fmt(cx + nw), fmt(sy)),
                    c["trim"], o * 1.3))
    out.append(line("M%s %s Q%s %s %s %s" % (fmt(cx - nw), fmt(sy), fmt(cx), fmt(sy + nd * 2), fmt(cx + nw), fmt(sy)),
                    darker(sh), o * 0.6, opacity=0.6))
    if c.get("collar"):
        for sgn in (-1, 1):
            out.append(path(poly([(cx + sgn * nw * 0.3, sy + nd * 1.4), (cx + sgn * (nw + 8), sy - 3),
                                  (cx + sgn * (nw + 14), sy + 14)]), "#FFFFFF", o * 0.8, darker(sh)))
        for k in range(2):
            out.append(circle(cx, sy + nd * 2 + 14 + k * 18, o * 0.7, "#FFFFFF", o * 0.4, darker(sh)))
    if c.get("stripe"):
        yy = sy + (hem - sy) * 0.5
        out.append(rect(cx - L["sw"] + 3, yy - 8, 2 * L["sw"] - 6, 16, c["trim"], 0, opacity=0.9))
    if c.get("buttons"):
        for k in range(3):
            out.append(circle(cx, sy + nd * 2 + 16 + k * 22, o * 0.9, c["trim"], o * 0.5, darker(sh)))
        # cardigan edges
        out.append(line("M%s %s L%s %s" % (fmt(cx - 7), fmt(sy + nd * 2), fmt(cx - 7), fmt(hem - 2)), darker(sh), o * 0.6,
                        opacity=0.7))
    if c.get("bowtie"):
        bt = c["bowtie"]
        by = sy + nd * 1.6
        out.append(path(poly([(cx, by), (cx - 16, by - 9), (cx - 16, by + 9)]), bt, o * 0.8, darker(bt)))
        out.append(path(poly([(cx, by), (cx + 16, by - 9), (cx + 16, by + 9)]), bt, o * 0.8, darker(bt)))
        out.append(circle(cx, by, 5, bt, o * 0.7, darker(bt)))
    if c.get("necklace"):
        for k in range(7):
            a = math.pi * (0.15 + 0.7 * k / 6)
            out.append(circle(cx + math.cos(a) * nw * 1.05, sy + 2 + math.sin(a) * nd * 2.6, o * 0.9, "#FFFFFF",
                              o * 0.4, "#B8A8C8"))
    if c["female"]:
        # sash at the waist
        sc = c["trim"]
        out.append(rect(cx - hw - 1, hem - 16, 2 * hw + 2, 16, sc, 7, o * 0.8, darker(sc, 0.75)))
        out.append(circle(cx + hw * 0.55, hem - 8, 8, sc, o * 0.7, darker(sc, 0.75)))
    if c["kind"] == "baby" and not c["female"]:
        # a little star on the tummy
        sx, syy = cx, sy + (hem - sy) * 0.52
        pts = []
        for k in range(10):
            a = -math.pi / 2 + k * math.pi / 5
            rr = 15 if k % 2 == 0 else 7
            pts.append((sx + rr * math.cos(a), syy + rr * math.sin(a)))
        out.append(path(poly(pts), c["trim"], o * 0.8, darker(c["trim"])))
    # soft side shade
    for (hp, side, fist) in hands:
        out.append(hand(hp[0], hp[1], L["hr"], skin, o, side, fist))
    return "".join(out)


# ---------- trousers ----------

def pant_stand(c, L, d):
    cx, o = L["cx"], L["o"]
    col = c["pant"]
    dk = darker(col)
    out = []
    lx, lw = L["legx"], L["legw"]
    foot, ank = L["foot"], L["ankle"]
    srx, sry = L["shoe"]
    shorts = c.get("shorts")
    bottom = (L["crotch"] + 34) if shorts else ank
    if shorts:
        # bare legs with socks under the shorts
        for sgn in (-1, 1):
            x = cx + sgn * lx
            out.append(limb([(x, L["crotch"]), (x, ank)], c["skin"], lw - 6, o, darker(c["skin"], 0.72)))
            out.append(limb([(x, ank - 14), (x, ank + 2)], c["socks"], lw - 2, o, "#C8C0D0"))
    for sgn in (-1, 1):
        out.append(shoe_front(cx + sgn * (lx + 2), foot, srx, sry, c["shoes"], o))
    w0 = L["hw"] + 2
    wy = L["waist"]
    f = lambda x, y: "%s %s" % (fmt(float(x)), fmt(float(y)))
    inner = 5
    outer = lx + lw / 2 + (4 if shorts else 0)
    dd = ("M" + f(cx - w0, wy) + " Q" + f(cx - w0 - 4, (wy + L["crotch"]) / 2) + " " + f(cx - outer - 2, L["crotch"]) +
          " L" + f(cx - outer, bottom) + " L" + f(cx - inner, bottom) + " L" + f(cx - 3, L["crotch"] + 6) +
          " Q" + f(cx, L["crotch"]) + " " + f(cx + 3, L["crotch"] + 6) +
          " L" + f(cx + inner, bottom) + " L" + f(cx + outer, bottom) + " L" + f(cx + outer + 2, L["crotch"]) +
          " Q" + f(cx + w0 + 4, (wy + L["crotch"]) / 2) + " " + f(cx + w0, wy) + " Z")
    grad = d.lin([(0, lighter(col, 0.15)), (1, col)])
    out.append(path(dd, grad, o, dk))
    # cuffs and creases
    for sgn in (-1, 1):
        x0, x1 = cx + sgn * inner, cx + sgn * outer
        out.append(line("M%s %s L%s %s" % (fmt(min(x0, x1) + 3), fmt(bottom - 9), fmt(max(x0, x1) - 3), fmt(bottom - 9)),
                        dk, o * 0.6, opacity=0.7))
        if not shorts:
            xm = cx + sgn * (inner + outer) / 2
            out.append(line("M%s %s L%s %s" % (fmt(xm), fmt(L["crotch"] + 20), fmt(xm), fmt(bottom - 22)),
                            lighter(col, 0.3), o * 0.6, opacity=0.7))
    # pocket hint
    for sgn in (-1, 1):
        out.append(line("M%s %s Q%s %s %s %s" % (fmt(cx + sgn * (w0 - 4)), fmt(wy + 26), fmt(cx + sgn * (w0 - 14)),
                                                 fmt(wy + 32), fmt(cx + sgn * (w0 - 18)), fmt(wy + 42)), dk, o * 0.6,
                        opacity=0.6))
    return "".join(out)


def knees_path(L, wy, w0, hipw, kneey, gap=3):
    cx = L["cx"]
    f = lambda x, y: "%s %s" % (fmt(float(x)), fmt(float(y)))
    seat = L["seat"]
    return ("M" + f(cx - w0, wy) + " Q" + f(cx - hipw - 2, (wy + seat) / 2) + " " + f(cx - hipw, seat) +
            " Q" + f(cx - hipw, kneey + 10) + " " + f(cx - hipw / 2, kneey + 10) +
            " Q" + f(cx - gap, kneey + 10) + " " + f(cx - gap, kneey) +
            " Q" + f(cx, kneey - 10) + " " + f(cx + gap, kneey) +
            " Q" + f(cx + gap, kneey + 10) + " " + f(cx + hipw / 2, kneey + 10) +
            " Q" + f(cx + hipw, kneey + 10) + " " + f(cx + hipw, seat) +
            " Q" + f(cx + hipw + 2, (wy + seat) / 2) + " " + f(cx + w0, wy) + " Z")


def pant_sit(c, L, d):
    cx, o = L["cx"], L["o"]
    col = c["pant"]
    dk = darker(col)
    out = []
    lw = L["legw"]
    hipw = L["hw"] + 6
    kx = hipw / 2
    knee, sank, sfoot = L["knee"], L["sankle"], L["sfoot"]
    srx, sry = L["shoe"]
    shorts = c.get("shorts")
    for sgn in (-1, 1):
        x = cx + sgn * kx
        xa = cx + sgn * (kx - 2)
        if shorts:
            out.append(limb([(x, knee - 6), (xa, sank)], c["skin"], lw - 6, o, darker(c["skin"], 0.72)))
            out.append(limb([(xa, sank - 14), (xa, sank + 2)], c["socks"], lw - 2, o, "#C8C0D0"))
        else:
            out.append(limb([(x, knee - 6), (xa, sank - 4)], col, lw, o, dk))
            out.append(line("M%s %s L%s %s" % (fmt(xa - lw / 2 + 3), fmt(sank - 12), fmt(xa + lw / 2 - 3), fmt(sank - 12)),
                            dk, o * 0.6, opacity=0.7))
        out.append(shoe_front(xa, sfoot, srx, sry, c["shoes"], o))
    wy = L["waist"]
    grad = d.lin([(0, lighter(col, 0.15)), (1, col)])
    out.append(path(knees_path(L, wy, L["hw"] + 2, hipw, knee), grad, o, dk))
    # knee caps catch the light: the thighs come towards us
    for sgn in (-1, 1):
        out.append(ellipse(cx + sgn * kx, knee - 2, hipw * 0.28, 8, "#FFFFFF", opacity=0.22))
    return "".join(out)


# ---------- dress and legs ----------

def skirt_stand_path(c, L):
    cx = L["cx"]
    top = L["waist"] - 6
    w0 = L["sw"] - 14 if L["W"] >= 300 else L["sw"] - 2
    if c["kind"] == "baby":
        hem, hw = 0.70 * L["H"], 74
    elif c.get("long_skirt"):
        hem, hw = 0.80 * L["H"], 92
    else:
        hem, hw = 0.74 * L["H"], 92
    f = lambda x, y: "%s %s" % (fmt(float(x)), fmt(float(y)))
    n = 5
    d = "M" + f(cx - w0, top) + " Q" + f(cx - w0 - 10, top + (hem - top) * 0.4) + " " + f(cx - hw, hem - 6)
    step = 2 * hw / n
    for i in range(n):
        x0 = cx - hw + i * step
        d += " Q" + f(x0 + step / 2, hem + 16) + " " + f(x0 + step, hem - 6)
    d += " Q" + f(cx + w0 + 10, top + (hem - top) * 0.4) + " " + f(cx + w0, top) + " Z"
    return d, top, hem, hw, w0


def frog(c, L, d, sitting):
    cx, o = L["cx"], L["o"]
    col = c["dress"]
    dk = darker(col)
    grad = d.lin([(0, lighter(col, 0.2)), (1, col)])
    out = []
    if not sitting:
        dd, top, hem, hw, w0 = skirt_stand_path(c, L)
        out.append(path(dd, grad, o, dk))
        clip = dd
        # band along the hem
        band_y = hem - 24
        out.append(line("M%s %s Q%s %s %s %s" % (fmt(cx - hw + 10), fmt(band_y), fmt(cx), fmt(band_y + 8),
                                                 fmt(cx + hw - 10), fmt(band_y)), lighter(col, 0.5), o * 1.6, opacity=0.9))
        inside = lambda x, y: top + 24 < y < band_y - 12
        area = (cx, (top + hem) / 2, 2 * hw, hem - top)
    else:
        hipw = L["hw"] + 10 if c["kind"] != "baby" else L["hw"] + 6
        knee = L["knee"]
        lap = knee + (14 if c["kind"] != "baby" else 10)
        w0 = L["sw"] - 14 if L["W"] >= 300 else L["sw"] - 2
        top = L["waist"] - 6
        spread = hipw + (26 if c["kind"] != "baby" else 18)
        f = lambda x, y: "%s %s" % (fmt(float(x)), fmt(float(y)))
        dd = ("M" + f(cx - w0, top) + " Q" + f(cx - hipw, L["seat"] - 10) + " " + f(cx - spread, lap - 4) +
              " Q" + f(cx - spread * 0.5, lap + 14) + " " + f(cx, lap + 6) +
              " Q" + f(cx + spread * 0.5, lap + 14) + " " + f(cx + spread, lap - 4) +
              " Q" + f(cx + hipw, L["seat"] - 10) + " " + f(cx + w0, top) + " Z")
        out.append(path(dd, grad, o, dk))
        clip = dd
        band_y = lap - 10
        out.append(line("M%s %s Q%s %s %s %s" % (fmt(cx - spread + 14), fmt(band_y - 4), fmt(cx), fmt(band_y + 12),
                                                 fmt(cx + spread - 14), fmt(band_y - 4)), lighter(col, 0.5), o * 1.6,
                        opacity=0.9))
        # fold between the knees
        out.append(line("M%s %s Q%s %s %s %s" % (fmt(cx), fmt(L["seat"] - 4), fmt(cx - 2), fmt(lap - 18), fmt(cx),
                                                 fmt(lap - 4)), dk, o * 0.6, opacity=0.5))
        inside = lambda x, y: top + 24 < y < band_y - 14
        area = (cx, (top + lap) / 2, 2 * spread, lap - top)
    # pattern and hem band stay inside the skirt
    cid = d._id("k")
    d.items.append('<clipPath id="%s"><path d="%s"/></clipPath>' % (cid, clip))
    base = out[0]
    out = out[1:]
    if c.get("dots"):
        out.append(dots(area[0], area[1], area[2], area[3], o * 1.1, c["dots"], o * 6.5, inside))
    if c.get("flowers"):
        pts = []
        yy = area[1] - area[3] / 2
        r = 0
        while yy < area[1] + area[3] / 2:
            xx = area[0] - area[2] / 2 + (14 if r % 2 else 0)
            while xx < area[0] + area[2] / 2:
                if inside(xx, yy):
                    pts.append((xx, yy))
                xx += 40
            yy += 32
            r += 1
        for x, y in pts:
            for k in range(5):
                a = 2 * math.pi * k / 5
                out.append(circle(x + 5 * math.cos(a), y + 5 * math.sin(a), 4, "#FFFFFF", opacity=0.85))
            out.append(circle(x, y, 3, "#FFD23F"))
    return base + '<g clip-path="url(#%s)">%s</g>' % (cid, "".join(out)) + path(clip, "none", o, dk)


def leg(c, L, which, sitting):
    """One bare leg with its shoe. which='l' is the character's left (viewer's right)."""
    cx, o = L["cx"], L["o"]
    sgn = 1 if which == "l" else -1
    skin = c["skin"]
    sdk = darker(skin, 0.72)
    lw = L["legw"] - (12 if c["kind"] != "baby" else 4)
    srx, sry = L["shoe"]
    out = []
    girly = c["kind"] == "baby"
    if not sitting:
        x = cx + sgn * (L["legx"] - 4)
        top, ank, foot = L["waist"] + 20, L["ankle"], L["foot"]
        out.append(limb([(x, top), (x, ank)], skin, lw, o, sdk))
        if c.get("socks"):
            out.append(limb([(x, ank - 16), (x, ank + 2)], c["socks"], lw + 4, o, "#C8C0D0"))
        out.append(shoe_front(x + sgn * 2, foot, srx - 2, sry, c["shoes"], o, strap=True))
    else:
        hipw = L["hw"] + 10 if c["kind"] != "baby" else L["hw"] + 6
        x = cx + sgn * hipw / 2
        xa = cx + sgn * (hipw / 2 - 3)
        top, ank, foot = L["knee"] - 10, L["sankle"], L["sfoot"]
        out.append(limb([(x, top), (xa, ank)], skin, lw, o, sdk))
        if c.get("socks"):
            out.append(limb([(xa, ank - 16), (xa, ank + 2)], c["socks"], lw + 4, o, "#C8C0D0"))
        out.append(shoe_front(xa, foot, srx - 2, sry, c["shoes"], o, strap=True))
    return "".join(out)


# ---------- icon ----------

def icon(c, L):
    d = Defs()
    X, Y, rx, ry = L["head"]
    S = 160
    sc = 0.56 if c["kind"] != "baby" else 0.58
    if c["hairstyle"] in ("pony", "curly"):
        sc *= 0.94
    cy_off = 92
    i = d._id("c")
    d.items.append('<clipPath id="%s"><circle cx="80" cy="80" r="72"/></clipPath>' % i)
    bg = c["icon_bg"]
    inner = [shirt(c, L, d, False), head(c, L, d), eyes_open(c, L)]
    tr = "translate(80 %s) scale(%s) translate(%s %s)" % (fmt(float(cy_off)), fmt(sc), fmt(-X), fmt(-Y))
    b = [circle(80, 83, 76, "#3A2030", opacity=0.16),
         circle(80, 80, 74, bg),
         '<g clip-path="url(#%s)">%s</g>' % (i, g(inner, tr)),
         circle(80, 80, 73, "none", 7, darker(c["shirt"], 0.8)),
         line("M34 44 A56 56 0 0 1 70 24", "#FFFFFF", 6, opacity=0.5)]
    return wr(CH, c["name"] + "_icon", S, S, b, d)


# ---------- character files ----------

def build_char(c):
    L = layout(c["kind"])
    W, H = L["W"], L["H"]
    n = 0
    nm = c["name"]
    d = Defs()
    n += wr(CH, nm + "_head", W, H, head(c, L, d), d)
    n += wr(CH, nm + "_eyes_open", W, H, eyes_open(c, L))
    d = Defs()
    n += wr(CH, nm + "_eyes_closed", W, H, eyes_closed(c, L, d), d)
    d = Defs()
    n += wr(CH, nm + "_shirt", W, H, shirt(c, L, d, False), d)
    d = Defs()
    n += wr(CH, nm + "_shirt_hold", W, H, shirt(c, L, d, True), d)
    if c["female"]:
        for suffix, sit in (("frog", False), ("frog_hold", False), ("frog_sit", True), ("frog_sit_hold", True)):
            d = Defs()
            n += wr(CH, nm + "_" + suffix, W, H, frog(c, L, d, sit), d)
        for which in ("l", "r"):
            n += wr(CH, "%s_leg_stand_%s" % (nm, which), W, H, leg(c, L, which, False))
            n += wr(CH, "%s_leg_sit_%s" % (nm, which), W, H, leg(c, L, which, True))
    else:
        d = Defs()
        n += wr(CH, nm + "_pant", W, H, pant_stand(c, L, d), d)
        d = Defs()
        n += wr(CH, nm + "_pant_sit", W, H, pant_sit(c, L, d), d)
    n += icon(c, L)
    return n


# ---------- panel ----------

def panel_bar():
    d = Defs()
    W, H = 1920, 230
    top = d.lin([(0, "#FFF1C9"), (1, "#FFE3A3")])
    b = [rect(10, 14, W - 20, H + 40, "#3A2030", 56, opacity=0.14),
         rect(6, 22, W - 12, H + 40, "#E8B86A", 54, 10, "#B98A4A"),
         rect(6, 8, W - 12, H - 34, top, 54, 10, "#C9995A"),
         line("M70 30 H%d" % (W - 70), "#FFFFFF", 10, opacity=0.6)]
    # little stitched dashes along the lip
    b.append(line("M60 %d H%d" % (H - 48, W - 60), "#C9995A", 5, stroke_dasharray="18 16", opacity=0.55))
    return wr(PN, "panel_bar", W, H, b, d)


def panel_strip():
    d = Defs()
    W, H = 1560, 190
    fill = d.lin([(0, "#FFFDF6"), (1, "#FFF3D6")])
    b = [rect(6, 10, W - 12, H - 14, "#3A2030", 44, opacity=0.1),
         rect(6, 6, W - 12, H - 14, fill, 44, 8, "#E6C690")]
    # soft dots
    for i in range(26):
        x = 40 + i * 60
        b.append(circle(x, 30 if i % 2 else H - 34, 6, "#FFE3A3", opacity=0.8))
    b.append(rect(22, 18, W - 44, 18, "#FFFFFF", 9, opacity=0.5))
    return wr(PN, "panel_strip", W, H, b, d)


def tab_base(face, d):
    W, H = 150, 130
    dk = darker(face, 0.7)
    grad = d.lin([(0, lighter(face, 0.3)), (1, face)])
    return [rect(10, 16, W - 20, H - 22, "#3A2030", 30, opacity=0.16),
            rect(8, 14, W - 16, H - 24, dk, 30, 6, darker(face, 0.55)),
            rect(8, 6, W - 16, H - 24, grad, 30, 6, darker(face, 0.55)),
            line("M32 20 H78", "#FFFFFF", 7, opacity=0.5)]


def tab_babies():
    d = Defs()
    b = tab_base(P["pink"], d)
    # rattle
    b.append(line("M56 96 L86 62", "#C98A1A", 16))
    b.append(line("M56 96 L86 62", "#FFD23F", 8))
    b.append(circle(52, 100, 9, "#FFC21A", 5, "#C98A1A"))
    b.append(circle(96, 50, 26, "#5EC4FF", 6, darker("#5EC4FF")))
    b.append(path("M80 44 Q96 30 112 44", "none", 5, "#FFFFFF"))
    b.append(line("M80 44 Q96 30 112 44", "#FFFFFF", 5))
    for x, y in ((88, 54), (102, 60), (98, 44)):
        b.append(circle(x, y, 3.5, "#FFFFFF"))
    return wr(PN, "tab_babies", 150, 130, b, d)


def heart(cx, cy, s, fill, sw):
    dd = "M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
        fmt(cx), fmt(cy + s * 0.9), fmt(cx - s * 1.3), fmt(cy + s * 0.1), fmt(cx - s * 0.8), fmt(cy - s * 1.0),
        fmt(cx), fmt(cy - s * 0.35), fmt(cx + s * 0.8), fmt(cy - s * 1.0), fmt(cx + s * 1.3), fmt(cy + s * 0.1),
        fmt(cx), fmt(cy + s * 0.9))
    return path(dd, fill, sw, darker(fill)) + ellipse(cx - s * 0.45, cy - s * 0.35, s * 0.18, s * 0.12, "#FFFFFF",
                                                      opacity=0.6)


def tab_parents():
    d = Defs()
    b = tab_base(P["coral"], d)
    b.append(heart(60, 62, 26, "#FFD23F", 6))
    b.append(heart(94, 70, 24, "#FFFFFF", 6))
    b[-1] = heart(94, 70, 24, "#FF8FB8", 6)
    return wr(PN, "tab_parents", 150, 130, b, d)


def tab_adults():
    d = Defs()
    b = tab_base(P["blue"], d)
    bag = "#FF9F1C"
    dk = darker(bag)
    b.append(line("M60 40 Q75 18 90 40", dk, 14))
    b.append(line("M60 40 Q75 18 90 40", bag, 6))
    b.append(rect(46, 36, 58, 66, bag, 18, 6, dk))
    b.append(rect(56, 66, 38, 26, lighter(bag, 0.3), 9, 5, dk))
    b.append(line("M62 66 H88", dk, 5))
    b.append(line("M54 46 Q75 40 96 46", "#FFFFFF", 4, opacity=0.5))
    return wr(PN, "tab_adults", 150, 130, b, d)


def tab_grand():
    d = Defs()
    b = tab_base(P["purple"], d)
    stick = "#B8784A"
    b.append(line("M50 104 L62 42 Q66 26 80 30 Q90 34 86 46", darker(stick), 14))
    b.append(line("M50 104 L62 42 Q66 26 80 30 Q90 34 86 46", stick, 6))
    gc = "#3A2838"
    b.append(circle(86, 72, 15, "#DDF4FF", 5, gc))
    b.append(circle(116, 72, 15, "#DDF4FF", 5, gc))
    b.append(line("M100 70 Q101 64 102 70", gc, 5))
    b.append(line("M80 66 l6 -4", "#FFFFFF", 3.5))
    b.append(line("M110 66 l6 -4", "#FFFFFF", 3.5))
    return wr(PN, "tab_grand", 150, 130, b, d)


def tab_selected():
    d = Defs()
    glow = d.rad([(0, "#FFF6B0", 0.95), (0.55, "#FFE066", 0.7), (1, "#FFD23F", 0)], cx=0.5, cy=0.5, r=0.5)
    b = [rect(0, 0, 150, 130, "#FFE066", 44, opacity=0.25),
         rect(3, 1, 144, 124, "#FFE066", 38, opacity=0.3),
         ellipse(75, 62, 80, 70, glow),
         rect(6, 2, 138, 118, "none", 32, 7, "#FFFFFF", opacity=0.85),
         rect(6, 2, 138, 118, "none", 32, 3, "#FFC21A", opacity=0.9)]
    return wr(PN, "tab_selected", 150, 130, b, d)


def new_char():
    d = Defs()
    cx, cy = 45, 47
    pts = []
    for k in range(10):
        a = -math.pi / 2 + k * math.pi / 5
        rr = 38 if k % 2 == 0 else 19
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    grad = d.rad([(0, "#FFF3A0"), (0.7, "#FFD23F"), (1, "#FFB81A")], cx=0.45, cy=0.4, r=0.6)
    b = [path(poly([(x + 2, y + 3) for x, y in pts]), "#3A2030", 7, "#3A2030", opacity=0.18),
         path(poly(pts), grad, 7, "#D98A10"),
         circle(cx - 8, cy - 2, 3.5, INK), circle(cx + 8, cy - 2, 3.5, INK),
         smile(cx, cy + 6, 6, 3),
         ellipse(cx - 14, cy + 6, 4, 2.6, "#FF7FA0", opacity=0.6),
         ellipse(cx + 14, cy + 6, 4, 2.6, "#FF7FA0", opacity=0.6),
         line("M30 26 L36 20", "#FFFFFF", 4, opacity=0.7)]
    # sparkle
    b.append(path("M76 8 Q78 15 85 17 Q78 19 76 26 Q74 19 67 17 Q74 15 76 8 Z", "#FFFFFF", 3, "#FFC21A"))
    return wr(PN, "new_char", 90, 90, b, d)


def hint_hand():
    d = Defs()
    skin = "#FFD2AE"
    dk = "#D98E68"
    o = 7
    b = [ellipse(66, 142, 36, 6, "#3A2030", opacity=0.14)]
    # sleeve cuff
    b.append(rect(36, 118, 62, 26, P["blue"], 12, o, darker(P["blue"])))
    # palm with curled fingers
    palm = "M38 122 Q30 88 46 72 L52 70 L54 22 Q56 8 68 8 Q80 8 80 22 L80 64 Q98 60 104 72 Q114 80 110 100 Q106 122 96 124 Z"
    b.append(path(palm, skin, o, dk))
    for x in (84, 96):
        b.append(line("M%d 72 Q%d 82 %d 90" % (x, x + 4, x), dk, 4, opacity=0.7))
    b.append(line("M46 88 Q40 96 48 104", dk, 4, opacity=0.7))
    b.append(ellipse(66, 20, 7, 5, "#FFFFFF", opacity=0.55))
    # tap rings around the finger tip
    for r, op in ((20, 0.7), (32, 0.4)):
        b.append(path("M%d %d A%d %d 0 0 1 %d %d" % (67 - r, 14, r, r, 67 + r, 14), "none", 5, "#FFFFFF"))
        b[-1] = line("M%d %d A%d %d 0 0 1 %d %d" % (67 - r, 16, r, r, 67 + r, 16), "#FFC21A", 5, opacity=op)
    return wr(PN, "hint_hand", 130, 150, g(b, "translate(10 21) scale(0.85)"), d)


def hold_points():
    out = {}
    for c in CHARS:
        L = layout(c["kind"])
        out[c["name"]] = (L["W"], L["H"], L["hold"], L["seat"])
    return out


if __name__ == "__main__":
    total = 0
    for c in CHARS:
        total += build_char(c)
    for f in (panel_bar, panel_strip, tab_babies, tab_parents, tab_adults, tab_grand, tab_selected, new_char,
              hint_hand):
        total += f()
    for k, (w, h, hp, seat) in hold_points().items():
        print("%-12s %dx%d hand=(%.1f, %.1f) seat_top_y=%.1f" % (k, w, h, hp[0], hp[1], seat))
    print("bytes", total)
