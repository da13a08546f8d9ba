"""Candidate level geometries, by family. Each returns a recipe dict without name/motif/palette."""
import math, random

def r2(v): return round(v, 3)

def rect_outline(l, b, r, t): return [[r2(l), r2(b)], [r2(r), r2(b)], [r2(r), r2(t)], [r2(l), r2(t)]]

def rotate_recipe(rec, deg):
    c, s = math.cos(math.radians(deg)), math.sin(math.radians(deg))
    rot = lambda p: [r2(c * p[0] - s * p[1]), r2(s * p[0] + c * p[1])]
    out = dict(rec)
    out['sheet'] = {'outline': [rot(p) for p in rec['sheet']['outline']]}
    lines = []
    for ln in rec['lines']:
        lines.append({'from': rot(ln['from']), 'to': rot(ln['to'])})
    out['lines'] = lines
    out['centre'] = rot(rec['centre'])
    return out

def seg_x(x, b, t): return {'from': [r2(x), r2(b - 1)], 'to': [r2(x), r2(t + 1)]}
def seg_y(y, l, r): return {'from': [r2(l - 1), r2(y)], 'to': [r2(r + 1), r2(y)]}

def sides(rng, count=None, nest=0, corners=0):
    """A rectangular main paper with flaps on some sides, optionally nested strips and cut corners."""
    W = rng.uniform(2.7, 3.3); H = rng.uniform(2.7, 3.3)
    L, R, B, T = -W / 2, W / 2, -H / 2, H / 2
    names = ['L', 'R', 'B', 'T']
    k = count if count is not None else rng.randint(1, 4)
    chosen = rng.sample(names, k)
    depth = {}
    for s in names:
        if s in chosen:
            span = W if s in 'LR' else H
            depth[s] = [rng.uniform(0.45, 0.75 if k >= 3 else 0.95) * span]
        else:
            depth[s] = []
    # nested strips: add outer lines on some chosen sides
    for _ in range(nest):
        s = rng.choice(chosen)
        inner = depth[s][-1]
        depth[s].append(rng.uniform(0.45, 0.9) * inner)
    lines = []
    ext = {s: sum(depth[s]) for s in names}
    l, r, b, t = L - ext['L'], R + ext['R'], B - ext['B'], T + ext['T']
    for s in names:
        pos = 0
        for d in depth[s]:
            if s == 'L': lines.append(seg_x(L - pos, b, t))
            if s == 'R': lines.append(seg_x(R + pos, b, t))
            if s == 'B': lines.append(seg_y(B - pos, l, r))
            if s == 'T': lines.append(seg_y(T + pos, l, r))
            pos += d
    outline = rect_outline(l, b, r, t)
    # cut corners of the sheet with diagonal lines
    cs = rng.sample([(l, b, 1, 1), (r, b, -1, 1), (r, t, -1, -1), (l, t, 1, -1)], corners)
    for (cx, cy, sx, sy) in cs:
        a = rng.uniform(0.6, 1.3); c = rng.uniform(0.6, 1.3)
        p, q = [cx + sx * a, cy], [cx, cy + sy * c]
        dx, dy = q[0] - p[0], q[1] - p[1]
        lines.append({'from': [r2(p[0] - dx), r2(p[1] - dy)], 'to': [r2(q[0] + dx), r2(q[1] + dy)]})
    centre = [r2(rng.uniform(-0.25, 0.25)), r2(rng.uniform(-0.25, 0.25))]
    return {'sheet': {'outline': outline}, 'lines': by_depth(rng, lines, centre), 'centre': centre}

def distance(line, p):
    (x0, y0), (x1, y1) = line['from'], line['to']
    dx, dy = x1 - x0, y1 - y0
    return abs(dx * (p[1] - y0) - dy * (p[0] - x0)) / math.hypot(dx, dy)

def by_depth(rng, lines, centre):
    # A tap beyond several lines picks the last of them, so outer lines come after inner ones.
    keyed = [(distance(l, centre) + rng.uniform(-0.3, 0.3), i, l) for i, l in enumerate(lines)]
    keyed.sort()
    return [l for _, _, l in keyed]

def regular(rng, n, cut_edges, caps=0):
    """A regular n-gon sheet with flaps cut off along some edges."""
    radius = rng.uniform(3.1, 3.6)
    rot = rng.uniform(0, 360 / n)
    corners = []
    for i in range(n):
        a = math.radians(rot + 360 * i / n)
        corners.append([r2(radius * math.cos(a)), r2(radius * math.sin(a))])
    apothem = radius * math.cos(math.pi / n)
    if n >= 5:
        # Wider corners than square: a flap between two cut neighbours would widen outwards and poke out once folded.
        start = rng.randrange(n)
        edges = [(start + 2 * i) % n for i in range(min(cut_edges, n // 2))]
    else:
        edges = rng.sample(range(n), min(cut_edges, n))
    lines = []
    for e in edges:
        mid = math.radians(rot + 360 * (e + 0.5) / n)
        nx, ny = math.cos(mid), math.sin(mid)
        d = apothem - rng.uniform(0.2, 0.45) * apothem
        px, py = nx * d, ny * d
        tx, ty = -ny, nx
        L = radius * 2.2
        lines.append({'from': [r2(px - tx * L), r2(py - ty * L)], 'to': [r2(px + tx * L), r2(py + ty * L)]})
    for _ in range(caps):
        v = rng.randrange(n)
        a = math.radians(rot + 360 * v / n)
        nx, ny = math.cos(a), math.sin(a)
        d = radius * rng.uniform(0.6, 0.75)
        px, py = nx * d, ny * d
        tx, ty = -ny, nx
        L = radius * 2.2
        lines.append({'from': [r2(px - tx * L), r2(py - ty * L)], 'to': [r2(px + tx * L), r2(py + ty * L)]})
    centre = [r2(rng.uniform(-0.2, 0.2)), r2(rng.uniform(-0.2, 0.2))]
    return {'sheet': {'outline': corners}, 'lines': by_depth(rng, lines, centre), 'centre': centre}

def irregular(rng, n, cuts):
    """An uneven convex sheet: corners at jittered angles and radii, flaps along alternate edges."""
    angles = sorted(rng.uniform(0, 360) for _ in range(n))
    while any((angles[(i + 1) % n] - angles[i]) % 360 < 360 / n * 0.6 for i in range(n)):
        angles = sorted(rng.uniform(0, 360) for _ in range(n))
    corners = []
    for a in angles:
        rad = rng.uniform(2.9, 3.6)
        corners.append([r2(rad * math.cos(math.radians(a))), r2(rad * math.sin(math.radians(a)))])
    # keep it convex: drop to the hull
    corners = hull(corners)
    m = len(corners)
    start = rng.randrange(m)
    edges = [(start + 2 * i) % m for i in range(min(cuts, m // 2))]
    lines = []
    for e in edges:
        (x0, y0), (x1, y1) = corners[e], corners[(e + 1) % m]
        ex, ey = x1 - x0, y1 - y0
        ln = math.hypot(ex, ey)
        nx, ny = ey / ln, -ex / ln  # outward for a counter-clockwise hull
        d = rng.uniform(0.7, 1.2)
        px, py = x0 - nx * d, y0 - ny * d
        L = 8
        lines.append({'from': [r2(px - ex / ln * L), r2(py - ey / ln * L)], 'to': [r2(px + ex / ln * L), r2(py + ey / ln * L)]})
    centre = [r2(rng.uniform(-0.2, 0.2)), r2(rng.uniform(-0.2, 0.2))]
    return {'sheet': {'outline': corners}, 'lines': by_depth(rng, lines, centre), 'centre': centre}

def hull(points):
    pts = sorted(map(tuple, points))
    def cross(o, a, b): return (a[0] - o[0]) * (b[1] - o[1]) - (a[1] - o[1]) * (b[0] - o[0])
    lower, upper = [], []
    for p in pts:
        while len(lower) >= 2 and cross(lower[-2], lower[-1], p) <= 0: lower.pop()
        lower.append(p)
    for p in reversed(pts):
        while len(upper) >= 2 and cross(upper[-2], upper[-1], p) <= 0: upper.pop()
        upper.append(p)
    return [list(p) for p in lower[:-1] + upper[:-1]]

def chamfer(rng, rec, lo=0.3, hi=1.3, corners=4):
    """Trims corners off a rectangular sheet: the flaps become trapezoids, the sheet an uneven polygon."""
    (l, b), (r, _), (_, t), _ = rec['sheet']['outline']
    pts = []
    chosen = set(rng.sample(range(4), corners))
    for i, (cx, cy, dx1, dy1, dx2, dy2) in enumerate([(l, b, 0, 1, 1, 0), (r, b, -1, 0, 0, 1), (r, t, 0, -1, -1, 0), (l, t, 1, 0, 0, -1)]):
        if i in chosen:
            a, c = rng.uniform(lo, hi), rng.uniform(lo, hi)
            pts.append([r2(cx + dx1 * a), r2(cy + dy1 * a)])
            pts.append([r2(cx + dx2 * c), r2(cy + dy2 * c)])
        else:
            pts.append([r2(cx), r2(cy)])
    out = dict(rec)
    out['sheet'] = {'outline': pts}
    return out

VIEW_X, VIEW_Y = 3.45, 3.45

def fit_view(rec):
    """Shrinks a sheet about the origin, lines and centre with it, until it fits the view."""
    xs = [abs(p[0]) for p in rec['sheet']['outline']]
    ys = [abs(p[1]) for p in rec['sheet']['outline']]
    f = min(1.0, VIEW_X / max(xs), VIEW_Y / max(ys))
    if f >= 1.0:
        return rec
    out = dict(rec)
    out['sheet'] = {'outline': [[r2(x * f), r2(y * f)] for x, y in rec['sheet']['outline']]}
    out['lines'] = [{'from': [r2(l['from'][0] * f), r2(l['from'][1] * f)], 'to': [r2(l['to'][0] * f), r2(l['to'][1] * f)]} for l in rec['lines']]
    out['centre'] = [r2(rec['centre'][0] * f), r2(rec['centre'][1] * f)]
    return out
