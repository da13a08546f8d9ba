"""Writes levels.json from the layout's picks: names, chapters, descriptions, motifs, palettes."""
import json, math, os, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from layout import CHAPTERS, SPECIAL, load, pick

EXISTING = 'cat dog fox owl rabbit bird penguin frog fish whale turtle bee butterfly snail ladybug apple pear cherries watermelon-slice strawberry lemon ice-cream house castle lighthouse tent tree cactus flower tulip mushroom sun moon-and-star cloud-and-rain snowman umbrella kite teapot cup light-bulb boat sailboat car train rocket plane hot-air-balloon'.split()
NEW = ('pig cow sheep hen horse-head elephant lion giraffe bear panda monkey hedgehog octopus crab starfish jellyfish seahorse shell '
       'robot teddy-bear drum guitar balloons spinning-top rubber-duck alarm-clock key scissors pencil book glasses bell anchor '
       'sunflower palm-tree pine-tree leaf acorn watering-can pizza-slice carrot banana grapes pineapple cupcake donut bus bicycle tractor submarine').split()
BONUS = 'crown trophy gift-box diamond medal shooting-star treasure-chest birthday-cake rainbow magic-lamp lantern four-leaf-clover'.split()
PALETTES = ['cream', 'mint', 'sky', 'rose', 'sand', 'lilac']
BONUS_PALETTES = ['gold', 'festival']

def interleave(a, b):
    out = []
    for i in range(max(len(a), len(b))):
        if i < len(a): out.append(a[i])
        if i < len(b): out.append(b[i])
    return out

NUMBER = ['no', 'one', 'two', 'three', 'four', 'five', 'six', 'seven', 'eight', 'nine']

def describe(rec):
    axis = slanted = 0
    for ln in rec['lines']:
        (x0, y0), (x1, y1) = ln['from'], ln['to']
        if abs(x0 - x1) < 1e-6 or abs(y0 - y1) < 1e-6: axis += 1
        else: slanted += 1
    corners = len(rec['sheet']['outline'])
    parts = []
    if axis: parts.append(f"{NUMBER[axis]} straight fold{'s' if axis > 1 else ''}")
    if slanted: parts.append(f"{NUMBER[slanted]} slanted fold{'s' if slanted > 1 else ''}")
    shape = 'a square-cornered sheet' if corners == 4 else f'a {corners}-sided sheet'
    text = ' and '.join(parts) + ' on ' + shape
    if rec.get('phases'): text += ', in two rounds'
    return text[0].upper() + text[1:]

def main(pool_path, out_path, overrides_path=None):
    slots = pick(load(pool_path))
    overrides = json.load(open(overrides_path)) if overrides_path else {}
    normal_motifs = iter(interleave(EXISTING, NEW))
    bonus_motifs = iter(BONUS)
    levels, chapter_seen = [], set()
    for s in slots:
        p = s['pick']
        if p is None:
            raise SystemExit(f"slot {s['index']} has no candidate")
        rec = dict(p['recipe'])
        name = f"level-{s['index'] + 1:03d}"
        entry = {'name': name}
        if s['title'] not in chapter_seen:
            chapter_seen.add(s['title']); entry['chapter'] = s['title']
        special = s['special']
        entry['description'] = ('Bonus: ' if special else '') + describe(rec)
        entry['motif'] = next(bonus_motifs) if special else next(normal_motifs)
        entry['palette'] = BONUS_PALETTES[s['index'] % 2] if special else PALETTES[s['index'] % len(PALETTES)]
        for key in ('sheet', 'lines', 'centre', 'phases'):
            if key in rec: entry[key] = rec[key]
        entry.update(overrides.get(name, {}))
        levels.append(entry)
    with open(out_path, 'w') as f:
        f.write('{\n  "levels": [\n')
        f.write(',\n'.join('    ' + json.dumps(l, ensure_ascii=False) for l in levels))
        f.write('\n  ]\n}\n')

if __name__ == '__main__':
    main(*sys.argv[1:])
