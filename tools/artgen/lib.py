"""Small SVG building helpers shared by the sprite generators."""
import math, random, os, sys

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "sprites")

P = dict(
    sky1="#5EC4FF", sky2="#D4F3FF",
    grass="#7DD65B", grass2="#5EBF45", grass3="#A6E67F",
    yellow="#FFD23F", gold="#FFC21A", orange="#FF9F1C", coral="#FF6B6B", red="#F0474F",
    pink="#FF8FB8", green="#5DCB6A", lime="#9BE15D", teal="#35C3C9", blue="#4FA8F0",
    purple="#A98BF5", brown="#B8784A", wood="#D9A066", cream="#FFF6E0", white="#FFFFFF",
    skin="#FFD2AE", pebble="#9FD4EC", sand="#FFE3A3", sea="#3FB8EA", ice="#DDF4FF",
    road="#E9D8B4", roof="#F26B5B", dark="#4A3040",
)


def clamp(v):
    return max(0, min(255, int(round(v))))


def rgb(h):
    h = h.lstrip("#")
    return tuple(int(h[i:i + 2], 16) for i in (0, 2, 4))


def hexc(r, g, b):
    return "#%02X%02X%02X" % (clamp(r), clamp(g), clamp(b))


def darker(h, f=0.66):
    r, g, b = rgb(h)
    # keep some warmth: pull slightly towards a deep plum rather than grey
    return hexc(r * f + 30 * (1 - f), g * f + 12 * (1 - f), b * f + 28 * (1 - f))


def lighter(h, f=0.45):
    r, g, b = rgb(h)
    return hexc(r + (255 - r) * f, g + (255 - g) * f, b + (255 - b) * f)


def fmt(v):
    if isinstance(v, float):
        if abs(v) >= 40:
            return str(int(round(v)))
        s = "%.1f" % v
        return s[:-2] if s.endswith(".0") else s
    return str(v)


def attrs(d):
    out = []
    for k, v in d.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        out.append('%s="%s"' % (k, fmt(v)))
    return " ".join(out)


def style(fill, sw, stroke, extra, joins=True):
    d = {"fill": fill}
    if sw:
        d["stroke"] = stroke if stroke else (darker(fill) if fill.startswith("#") else P["dark"])
        d["stroke_width"] = sw
        if joins:
            d["stroke_linejoin"] = "round"
            d["stroke_linecap"] = "round"
    d.update(extra)
    return paint_opacity(d)


def paint_opacity(d):
    """A shape painted only by its fill (or only by its stroke) looks the same with fill-opacity (stroke-opacity)
    as with element opacity, and rasterizes far faster: element opacity draws the shape into a layer of its own."""
    op = d.get("opacity")
    if op is None:
        return d
    filled = d.get("fill") not in (None, "none")
    stroked = bool(d.get("stroke")) and d.get("stroke") != "none" and d.get("stroke_width", 1) != 0
    if filled and stroked:
        return d
    d = dict(d)
    del d["opacity"]
    d["stroke_opacity" if stroked else "fill_opacity"] = op
    return d


def circle(cx, cy, r, fill, sw=0, stroke=None, **kw):
    return "<circle %s/>" % attrs(dict(cx=cx, cy=cy, r=r, **style(fill, sw, stroke, kw, False)))


def ellipse(cx, cy, rx, ry, fill, sw=0, stroke=None, **kw):
    return "<ellipse %s/>" % attrs(dict(cx=cx, cy=cy, rx=rx, ry=ry, **style(fill, sw, stroke, kw, False)))


def rect(x, y, w, h, fill, rx=0, sw=0, stroke=None, **kw):
    return "<rect %s/>" % attrs(dict(x=x, y=y, width=w, height=h, rx=rx or None, **style(fill, sw, stroke, kw)))


def path(d, fill, sw=0, stroke=None, **kw):
    return "<path %s/>" % attrs(dict(d=d, **style(fill, sw, stroke, kw)))


def line(d, color, sw, **kw):
    """An open stroked path with round ends."""
    return "<path %s/>" % attrs(paint_opacity(dict(d=d, fill="none", stroke=color, stroke_width=sw,
                                                   stroke_linecap="round", stroke_linejoin="round", **kw)))


def g(content, transform=None, opacity=None):
    if isinstance(content, list):
        content = "".join(content)
    a = attrs(dict(transform=transform, opacity=opacity))
    return "<g%s>%s</g>" % ((" " + a) if a else "", content)


def poly(pts, closed=True):
    s = "M" + " L".join("%s %s" % (fmt(float(x)), fmt(float(y))) for x, y in pts)
    return s + (" Z" if closed else "")


def smooth(pts, closed=True):
    """Catmull-Rom through the points, as cubic Beziers."""
    n = len(pts)
    f = lambda v: fmt(float(v))
    s = "M%s %s" % (f(pts[0][0]), f(pts[0][1]))
    rng = range(n) if closed else range(n - 1)
    for i in rng:
        p0 = pts[(i - 1) % n] if (closed or i > 0) else pts[i]
        p1 = pts[i]
        p2 = pts[(i + 1) % n]
        p3 = pts[(i + 2) % n] if (closed or i + 2 < n) else pts[(i + 1) % n]
        c1 = (p1[0] + (p2[0] - p0[0]) / 6, p1[1] + (p2[1] - p0[1]) / 6)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6, p2[1] - (p3[1] - p1[1]) / 6)
        s += " C%s %s %s %s %s %s" % (f(c1[0]), f(c1[1]), f(c2[0]), f(c2[1]), f(p2[0]), f(p2[1]))
    return s + (" Z" if closed else "")


def blob_pts(cx, cy, rx, ry, n=9, amp=0.06, seed=1, rot=0.0):
    r = random.Random(seed)
    pts = []
    for i in range(n):
        a = rot + 2 * math.pi * i / n
        k = 1 + r.uniform(-amp, amp)
        pts.append((cx + rx * k * math.cos(a), cy + ry * k * math.sin(a)))
    return pts


def blob(cx, cy, rx, ry, fill, sw=0, n=9, amp=0.06, seed=1, stroke=None, **kw):
    return path(smooth(blob_pts(cx, cy, rx, ry, n, amp, seed)), fill, sw, stroke, **kw)


def puff(circles, fill, sw, stroke=None):
    """Overlapping circles with one outer outline (clouds, bushes, foam)."""
    st = stroke or darker(fill)
    a = "".join(circle(x, y, r + sw / 2, st) for x, y, r in circles)
    b = "".join(circle(x, y, r - sw / 2 + 0.5, fill) for x, y, r in circles)
    return a + b


class Defs:
    def __init__(self):
        self.items = []
        self.n = 0

    def _id(self, p):
        self.n += 1
        return "%s%d" % (p, self.n)

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1, units=None):
        i = self._id("l")
        st = "".join('<stop offset="%s" stop-color="%s"%s/>' % (
            fmt(o), c, (' stop-opacity="%s"' % fmt(a)) if a is not None else "")
            for o, c, a in [(s + (None,))[:3] for s in stops])
        u = ' gradientUnits="userSpaceOnUse"' if units == "user" else ""
        self.items.append('<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s"%s>%s</linearGradient>' % (
            i, fmt(x1), fmt(y1), fmt(x2), fmt(y2), u, st))
        return "url(#%s)" % i

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, units=None):
        i = self._id("r")
        st = "".join('<stop offset="%s" stop-color="%s"%s/>' % (
            fmt(o), c, (' stop-opacity="%s"' % fmt(a)) if a is not None else "")
            for o, c, a in [(s + (None,))[:3] for s in stops])
        u = ' gradientUnits="userSpaceOnUse"' if units == "user" else ""
        f = ""
        if fx is not None:
            f = ' fx="%s" fy="%s"' % (fmt(fx), fmt(fy))
        self.items.append('<radialGradient id="%s" cx="%s" cy="%s" r="%s"%s%s>%s</radialGradient>' % (
            i, fmt(cx), fmt(cy), fmt(r), f, u, st))
        return "url(#%s)" % i

    def svg(self):
        return "<defs>%s</defs>" % "".join(self.items) if self.items else ""


def write(name, w, h, body, defs=None):
    if isinstance(body, list):
        body = "".join(body)
    s = ('<!-- written by tools/artgen/%s; change the script, not this file -->\n' % os.path.basename(sys.argv[0]) +
         '<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="%d" height="%d" viewBox="0 0 %d %d">'
         '%s%s</svg>\n' % (w, h, w, h, defs.svg() if defs else "", body))
    os.makedirs(OUT, exist_ok=True)
    with open(os.path.join(OUT, name + ".svg"), "w") as fh:
        fh.write(s)
    return len(s)


# ---------- shared pieces ----------

def eye(cx, cy, s, look=(0.15, 0.1), sad=False):
    """A big friendly eye: white oval, dark pupil, two glints. s = eye half-height."""
    out = [ellipse(cx, cy, s * 0.78, s, "#FFFFFF", s * 0.16, "#3A2838"),
           ellipse(cx + look[0] * s, cy + look[1] * s, s * 0.52, s * 0.64, "#3A2838"),
           circle(cx + look[0] * s - s * 0.2, cy + look[1] * s - s * 0.28, s * 0.2, "#FFFFFF"),
           circle(cx + look[0] * s + s * 0.2, cy + look[1] * s + s * 0.22, s * 0.09, "#FFFFFF")]
    if sad:
        out.append(line("M%s %s Q%s %s %s %s" % (fmt(cx - s * 0.8), fmt(cy - s * 1.25), fmt(cx), fmt(cy - s * 1.55),
                                                 fmt(cx + s * 0.8), fmt(cy - s * 1.05)), "#3A2838", s * 0.16))
    return "".join(out)


def cheek(cx, cy, r):
    return ellipse(cx, cy, r, r * 0.62, "#FF7FA0", opacity=0.55)


def smile(cx, cy, w, sw, color="#3A2838"):
    return line("M%s %s Q%s %s %s %s" % (fmt(cx - w), fmt(cy), fmt(cx), fmt(cy + w * 0.8), fmt(cx + w), fmt(cy)),
                color, sw)


def open_smile(cx, cy, w, color="#7A2A3A"):
    d = "M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (
        fmt(cx - w), fmt(cy), fmt(cx), fmt(cy - w * 0.12), fmt(cx + w), fmt(cy),
        fmt(cx + w * 0.9), fmt(cy + w * 1.15), fmt(cx - w), fmt(cy))
    tongue = ellipse(cx + w * 0.05, cy + w * 0.62, w * 0.48, w * 0.3, "#FF7F8F")
    return path(d, color, w * 0.14, "#3A2838") + tongue + path(d, "none", w * 0.14, "#3A2838")


def pebble(cx, cy, rx, ry, defs, fill=None, seed=3, face=True, mood="happy"):
    fill = fill or P["pebble"]
    grad = defs.rad([(0, lighter(fill, 0.55)), (0.7, fill), (1, darker(fill, 0.86))], cx=0.4, cy=0.35, r=0.7)
    sw = max(2.5, rx * 0.07)
    pts = blob_pts(cx, cy, rx, ry, n=8, amp=0.035, seed=seed, rot=0.3)
    out = [path(smooth(pts), grad, sw, darker(fill, 0.6))]
    # soft highlight
    out.append(ellipse(cx - rx * 0.38, cy - ry * 0.5, rx * 0.22, ry * 0.12, "#FFFFFF", opacity=0.6,
                       transform="rotate(-25 %s %s)" % (fmt(cx - rx * 0.38), fmt(cy - ry * 0.5))))
    if face:
        es = ry * 0.2
        ey = cy - ry * 0.12
        out.append(eye(cx - rx * 0.32, ey, es, sad=(mood == "sad")))
        out.append(eye(cx + rx * 0.32, ey, es, sad=(mood == "sad")))
        out.append(cheek(cx - rx * 0.56, cy + ry * 0.2, rx * 0.14))
        out.append(cheek(cx + rx * 0.56, cy + ry * 0.2, rx * 0.14))
        if mood == "open":
            out.append(open_smile(cx, cy + ry * 0.22, rx * 0.26))
        elif mood == "sad":
            out.append(line("M%s %s Q%s %s %s %s" % (fmt(cx - rx * 0.2), fmt(cy + ry * 0.42), fmt(cx),
                                                     fmt(cy + ry * 0.22), fmt(cx + rx * 0.2), fmt(cy + ry * 0.42)),
                            "#3A2838", rx * 0.06))
        else:
            out.append(smile(cx, cy + ry * 0.22, rx * 0.24, rx * 0.07))
    return "".join(out)


def flower(cx, cy, r, petal, center="#FFD23F", stem=True, sw=None):
    sw = sw or max(2, r * 0.18)
    out = []
    if stem:
        out.append(line("M%s %s L%s %s" % (fmt(cx), fmt(cy), fmt(cx), fmt(cy + r * 3)), "#3E9A3A", r * 0.35))
        out.append(ellipse(cx + r * 0.7, cy + r * 2.1, r * 0.6, r * 0.3, P["green"], sw * 0.7,
                           transform="rotate(-30 %s %s)" % (fmt(cx + r * 0.7), fmt(cy + r * 2.1))))
    pet = []
    for i in range(5):
        a = 2 * math.pi * i / 5 - math.pi / 2
        pet.append((cx + r * 0.75 * math.cos(a), cy + r * 0.75 * math.sin(a), r * 0.62))
    out += [circle(x, y, rr, petal, sw, darker(petal)) for x, y, rr in pet]
    out.append(circle(cx, cy, r * 0.45, center, sw * 0.8))
    return "".join(out)


def tree(cx, cy, r, defs=None, leaf=None):
    leaf = leaf or P["green"]
    out = [rect(cx - r * 0.18, cy + r * 0.3, r * 0.36, r * 1.1, P["brown"], r * 0.12, r * 0.1)]
    out.append(puff([(cx, cy - r * 0.25, r * 0.62), (cx - r * 0.5, cy + r * 0.2, r * 0.5),
                     (cx + r * 0.5, cy + r * 0.2, r * 0.52), (cx, cy + r * 0.3, r * 0.5)], leaf, r * 0.1))
    out.append(ellipse(cx - r * 0.25, cy - r * 0.45, r * 0.2, r * 0.12, "#FFFFFF", opacity=0.35))
    return "".join(out)


def house(x, y, w, h, wall, roof, door="#B8784A", sw=6, windows=1):
    """Front view house; (x, y) is the bottom-left corner of the walls."""
    top = y - h
    out = [rect(x, top, w, h, wall, w * 0.06, sw)]
    out.append(path(poly([(x - w * 0.12, top + h * 0.08), (x + w / 2, top - h * 0.62), (x + w * 1.12, top + h * 0.08)]),
                    roof, sw))
    dw = w * 0.28
    out.append(path("M%s %s V%s A%s %s 0 0 1 %s %s V%s Z" % (
        fmt(x + w / 2 - dw / 2), fmt(y), fmt(top + h * 0.5), fmt(dw / 2), fmt(dw / 2),
        fmt(x + w / 2 + dw / 2), fmt(top + h * 0.5), fmt(y)), door, sw * 0.8))
    ws = w * 0.2
    if windows:
        for wx in (x + w * 0.08, x + w * 0.72):
            out.append(rect(wx, top + h * 0.22, ws, ws, "#BDEBFF", ws * 0.2, sw * 0.7, darker(wall)))
    return "".join(out)


def raised_round(S, face, defs):
    """A big round button: shadow, darker rim below, glossy face. Returns (svg, cx, cy, r)."""
    c = S / 2
    r = S * 0.43
    dk = darker(face, 0.7)
    grad = defs.rad([(0, lighter(face, 0.35)), (0.75, face), (1, darker(face, 0.9))], cx=0.45, cy=0.35, r=0.7)
    out = [circle(c, c + S * 0.035, S * 0.455, "#3A2030", opacity=0.18),
           circle(c, c + S * 0.03, r, dk, S * 0.03, darker(face, 0.55)),
           circle(c, c - S * 0.01, r, grad, S * 0.03, darker(face, 0.55)),
           path("M%s %s A%s %s 0 0 1 %s %s" % (fmt(c - r * 0.62), fmt(c - r * 0.42), fmt(r * 0.75), fmt(r * 0.75),
                                               fmt(c + r * 0.3), fmt(c - r * 0.78)),
                "none", 0, None)]
    out[-1] = line("M%s %s A%s %s 0 0 1 %s %s" % (fmt(c - r * 0.62), fmt(c - r * 0.42), fmt(r * 0.75), fmt(r * 0.75),
                                                  fmt(c + r * 0.3), fmt(c - r * 0.78)), "#FFFFFF", S * 0.035, opacity=0.5)
    return "".join(out), c, c - S * 0.01, r


def raised_pill(W, H, face, defs):
    """A rounded-rectangle button with a darker base and soft shadow."""
    m = H * 0.05
    h = H * 0.8
    dk = darker(face, 0.7)
    grad = defs.lin([(0, lighter(face, 0.3)), (1, face)])
    rr = h * 0.42
    out = [rect(m + 4, m + H * 0.12, W - 2 * m - 8, h, "#3A2030", rr, opacity=0.18),
           rect(m, m + H * 0.09, W - 2 * m, h - H * 0.02, dk, rr, H * 0.04, darker(face, 0.55)),
           rect(m, m, W - 2 * m, h - H * 0.02, grad, rr, H * 0.04, darker(face, 0.55)),
           line("M%s %s H%s" % (fmt(m + rr * 0.9), fmt(m + h * 0.2), fmt(W * 0.45)), "#FFFFFF", H * 0.06,
                opacity=0.5)]
    return "".join(out), W / 2, m + (h - H * 0.02) / 2
