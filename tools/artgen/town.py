from lib import *


def cr_point(pts, t):
    """A point on the open Catmull-Rom curve through pts, t in [0, len-1]."""
    n = len(pts)
    i = min(int(t), n - 2)
    u = t - i
    p0 = pts[max(i - 1, 0)]
    p1, p2 = pts[i], pts[i + 1]
    p3 = pts[min(i + 2, n - 1)]
    c1 = (p1[0] + (p2[0] - p0[0]) / 6, p1[1] + (p2[1] - p0[1]) / 6)
    c2 = (p2[0] - (p3[0] - p1[0]) / 6, p2[1] - (p3[1] - p1[1]) / 6)
    b = lambda a, b_, c, d_: (1 - u) ** 3 * a + 3 * (1 - u) ** 2 * u * b_ + 3 * (1 - u) * u * u * c + u ** 3 * d_
    return (b(p1[0], c1[0], c2[0], p2[0]), b(p1[1], c1[1], c2[1], p2[1]))


def sample(pts, k=60):
    n = len(pts)
    return [cr_point(pts, (n - 1) * j / (k * (n - 1))) for j in range(k * (n - 1) + 1)]


def crossing(a, b):
    sa, sb = sample(a), sample(b)
    best = None
    for i, p in enumerate(sa):
        for q in sb:
            dd = (p[0] - q[0]) ** 2 + (p[1] - q[1]) ** 2
            if best is None or dd < best[0]:
                j = min(i + 1, len(sa) - 1)
                ang = math.degrees(math.atan2(sa[j][1] - sa[i - 1][1], sa[j][0] - sa[i - 1][0]))
                best = (dd, p, ang)
    return best[1], best[2]


def top_tree(x, y, r, col="#4DB33E"):
    return (ellipse(x + r * 0.25, y + r * 0.3, r, r * 0.9, "#2E7A28", opacity=0.25) +
            circle(x, y, r, col, r * 0.14) +
            circle(x - r * 0.28, y - r * 0.3, r * 0.38, lighter(col, 0.3)))


def top_house(x, y, w, h, roof, rot=0):
    dk = darker(roof)
    return g([rect(-w / 2 + 8, -h / 2 + 10, w, h, "#2E7A28", 10, opacity=0.25),
              rect(-w / 2, -h / 2, w, h, roof, 10, 6, dk),
              rect(-w / 2, -h / 2, w, h / 2, lighter(roof, 0.25), 10),
              line("M%s 0 H%s" % (fmt(-w / 2 + 4), fmt(w / 2 - 4)), dk, 6),
              rect(-w / 2, -h / 2, w, h, "none", 10, 6, dk),
              rect(w * 0.18, -h / 2 - 8, w * 0.16, h * 0.3, "#C0604A", 4, 4)],
             transform="translate(%s %s) rotate(%s)" % (fmt(x), fmt(y), fmt(rot)))


def town_bg():
    d = Defs()
    W, H = 1920, 1080
    b = [rect(0, 0, W, H, d.rad([(0, "#9BE374"), (1, "#7ACF58")], r=0.8))]
    rng = random.Random(4)
    for x, y, rx, ry in ((300, 250, 220, 120), (900, 860, 260, 130), (1600, 300, 200, 110), (1500, 900, 180, 90),
                         (150, 800, 160, 100), (900, 250, 200, 90)):
        b.append(blob(x, y, rx, ry, "#A9E88A", 0, seed=int(x), amp=0.12, opacity=0.55))
    river = [(1190, -60), (1290, 180), (1170, 420), (1340, 660), (1240, 880), (1360, 1140)]
    rd = smooth(river, False)
    b.append(line(rd, "#F2E2A8", 176))
    b.append(line(rd, "#3A98D8", 132))
    b.append(line(rd, "#5CC8F0", 110))
    b.append(line(rd, "#FFFFFF", 6, stroke_dasharray="20 90", opacity=0.7, transform="translate(-22 0)"))
    b.append(line(rd, "#FFFFFF", 6, stroke_dasharray="30 120", opacity=0.6, transform="translate(24 10)"))
    # pond
    b.append(blob(330, 880, 130, 80, "#5CC8F0", 10, seed=8, stroke="#3A98D8", amp=0.08))
    b.append(ellipse(300, 860, 50, 14, "#FFFFFF", opacity=0.45))
    for x, y in ((260, 900), (400, 870)):
        b.append(circle(x, y, 16, "#7DD65B", 4) + circle(x + 3, y - 3, 5, "#FF8FB8"))
    roads = [
        [(-60, 560), (300, 500), (700, 590), (1000, 530), (1300, 570), (1620, 500), (1980, 560)],
        [(620, -60), (560, 260), (700, 590), (600, 860), (660, 1140)],
        [(1620, 500), (1720, 760), (1600, 1140)],
        [(1500, 540), (1580, 240), (1800, -60)],
    ]
    for r in roads:
        b.append(line(smooth(r, False), "#C8A878", 100))
    for r in roads:
        b.append(line(smooth(r, False), "#EEDDB8", 84))
    for r in roads:
        b.append(line(smooth(r, False), "#FFFFFF", 7, stroke_dasharray="34 30"))
    # bridges over the river
    for r in (roads[0],):
        (bx, by), ang = crossing(r, river)
        planks = [rect(-120, -54, 240, 108, "#D9A066", 10, 6, "#9A6A3A")]
        for k in range(-100, 110, 28):
            planks.append(line("M%d -50 V50" % k, "#B8844E", 4))
        planks += [rect(-126, -64, 252, 16, "#B8784A", 8, 5, "#7A4A2A"),
                   rect(-126, 48, 252, 16, "#B8784A", 8, 5, "#7A4A2A")]
        b.append(g(planks, transform="translate(%s %s) rotate(%s)" % (fmt(bx), fmt(by), fmt(ang))))
    # houses along the roads
    for x, y, w, h, c, rot in ((200, 420, 110, 84, "#F26B5B", -8), (860, 430, 100, 80, "#7A6FD8", 6),
                               (1510, 670, 110, 84, "#FF9F1C", 0), (480, 700, 96, 76, "#4FA8F0", 4),
                               (1820, 420, 100, 80, "#FF6B8B", -6), (800, 700, 100, 80, "#FFC21A", -4)):
        b.append(top_house(x, y, w, h, c, rot))
    # trees, kept to the edges and along the river so open grass stays calm
    spots = [(40, 60, 46), (120, 40, 38), (60, 170, 34), (400, 40, 40), (470, 90, 30), (780, 40, 44), (860, 80, 30),
             (1050, 60, 42), (1100, 150, 30), (1420, 50, 36), (1880, 60, 44), (1860, 170, 34), (1890, 700, 40),
             (1860, 800, 34), (1880, 1030, 46), (1760, 1050, 36), (1040, 1040, 44), (1120, 990, 32),
             (880, 1050, 36), (40, 1040, 46), (140, 1050, 34), (40, 640, 38), (1060, 700, 34), (1100, 400, 36),
             (1440, 800, 34), (1480, 1000, 38), (470, 1040, 36), (760, 960, 30), (1410, 380, 30)]
    cols = ["#4DB33E", "#5EC24A", "#3FA83A", "#6CC84E"]
    for i, (x, y, r) in enumerate(spots):
        b.append(top_tree(x, y, r, cols[i % 4]))
    # flower dots
    for cx, cy in ((330, 160), (960, 160), (1660, 180), (180, 700), (920, 960), (1580, 850)):
        for k in range(4):
            x = cx + rng.uniform(-60, 60)
            y = cy + rng.uniform(-30, 30)
            col = rng.choice(["#FF6B8B", "#FFFFFF", "#FFD23F", "#A98BF5"])
            b.append(circle(int(x), int(y), 10, col, 3, "#5A9A40") + circle(int(x), int(y), 3, "#FFC21A"))
    return write("town_bg", W, H, b, d)


if __name__ == "__main__":
    print(town_bg())
