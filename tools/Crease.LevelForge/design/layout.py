"""Lays out the catalogue: chapters, slots, bit targets; picks pool candidates per slot."""
import json, sys, random, collections
SPECIAL = {3, 13, 23, 25, 26, 27, 31, 32, 60, 70, 76}
CHAPTERS = [  # (first index, last index, pool chapter, title, introduces)
    (0, 10, 1, 'First folds', 'one line, then two flaps that meet'),
    (11, 23, 2, 'Crossing lines', 'a corner beyond two lines folds twice'),
    (24, 35, 5, 'Rounds', 'the lines come in two rounds'),
    (36, 48, 3, 'Nested flaps', 'a strip inside a strip: the outer one folds first'),
    (49, 61, 4, 'Diagonal cuts', 'slanted lines and cut corners'),
    (62, 74, (6, 4), 'Odd sheets', 'uneven sheets: six to eight sides, some turned'),
    (75, 88, (7, 6), 'Tapered flaps', 'sheets with trimmed corners: flaps narrow as they fold in'),
    (89, 103, (8, 7, 6, 4, 3, 2), 'Many flaps at once', 'up to six lines: nesting, slants and trimmed sheets together'),
]
TOTAL = 104

def target(n):  # n: 1-based normal index
    if n <= 3: return 0.0
    if n <= 10: return 1.0
    return 1.6 + (n - 11) * (2.4 / 82)

VIEW_X, VIEW_Y = 3.5, 3.5

def fits(recipe):
    return all(abs(x) <= VIEW_X and abs(y) <= VIEW_Y for x, y in recipe['sheet']['outline'])

def load(path):
    pool = collections.defaultdict(list)
    seen = set()
    for line in open(path):
        r = json.loads(line)
        key = json.dumps(r['recipe']['lines']) if 'recipe' in r else None
        if r['ok'] and fits(r['recipe']) and key not in seen:
            seen.add(key)
            pool[r['chapter']].append(r)
    return pool

def pick(pool):
    slots = []
    n = 0
    for first, last, ch, title, intro in CHAPTERS:
        for idx in range(first, last + 1):
            special = idx in SPECIAL
            if not special: n += 1
            slots.append(dict(index=idx, chapter=ch, title=title, special=special, normal=None if special else n,
                              target=max(1.0, target(n + 1)) if special else target(n)))
    used = set()
    for s in slots:
        families = s['chapter'] if isinstance(s['chapter'], tuple) else (s['chapter'],)
        cands = [r for f in families for r in pool[f] if r['name'] not in used and r['lines'] <= 6]
        if s['normal'] is not None and s['normal'] <= 3:
            # Two single folds, then two flaps that do not yet meet.
            cands = [r for r in cands if r['lines'] == (1 if s['normal'] <= 2 else 2)] or cands
        if s['special']:
            cands = [r for r in cands if r['bits'] >= 1.0]
        if not cands:
            s['pick'] = None; continue
        best = min(cands, key=lambda r: (abs(r['bits'] - s['target']), r['lines'], r['name']))
        used.add(best['name']); s['pick'] = best
    # Within a chapter the sheets get harder one by one.
    for first, last, *_ in CHAPTERS:
        chapter = [s for s in slots if first <= s['index'] <= last]
        picks = sorted((s['pick'] for s in chapter), key=lambda r: (r['bits'], r['lines']))
        for s, p in zip(chapter, picks):
            s['pick'] = p
    return slots

def bands(slots):
    bits = [s['pick']['bits'] for s in slots if not s['special'] and s['pick']]
    return [round(sum(bits[i:i + 10]) / len(bits[i:i + 10]), 2) for i in range(0, len(bits), 10)]

if __name__ == '__main__':
    pool = load(sys.argv[1])
    slots = pick(pool)
    print('bands', bands(slots))
    for s in slots:
        p = s['pick']
        print(s['index'], s['title'][:10], 'S' if s['special'] else s['normal'], round(s['target'], 2), '->', None if p is None else (p['name'], p['lines'], round(p['bits'], 2)))
