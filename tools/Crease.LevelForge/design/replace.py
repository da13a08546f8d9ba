"""Replaces the sheets of the named levels with the nearest pool candidates that pass with their motif."""
import json, os, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from layout import CHAPTERS, load
from assemble import describe
from families import fit_view
from swap import trial

def main(pool_path, path, names):
    pool = load(pool_path)
    levels = json.load(open(path))['levels']
    results = trial(levels)
    taken = {json.dumps(l['lines']) for l in levels}
    for name in names:
        level = next(l for l in levels if l['name'] == name)
        index = int(name.split('-')[1]) - 1
        family = next(ch for first, last, ch, *_ in CHAPTERS if first <= index <= last)
        target = results[name].get('bits') or 3
        neighbours = [results[l['name']].get('bits') for l in levels if abs(int(l['name'].split('-')[1]) - 1 - index) == 1]
        target = sum(b for b in neighbours if b) / max(1, len([b for b in neighbours if b]))
        families = family if isinstance(family, tuple) else (family,)
        for cand in sorted((r for f in families for r in pool[f] if r['lines'] <= 6 and json.dumps(r['recipe']['lines']) not in taken),
                           key=lambda r: abs(r['bits'] - target)):
            trialled = dict(level)
            fitted = fit_view(cand['recipe'])
            for key in ('sheet', 'lines', 'centre'):
                trialled[key] = fitted[key]
            trialled.pop('phases', None)
            if 'phases' in cand['recipe']:
                trialled['phases'] = cand['recipe']['phases']
            trialled['description'] = ('Bonus: ' if level['description'].startswith('Bonus') else '') + describe(cand['recipe'])
            r = trial([trialled])[name]
            if r['ok']:
                level.clear(); level.update(trialled); taken.add(json.dumps(cand['recipe']['lines']))
                print(name, 'now', cand['name'], round(r['bits'], 2), 'bits; target', round(target, 2), flush=True)
                break
    with open(path, 'w') as f:
        f.write('{\n  "levels": [\n' + ',\n'.join('    ' + json.dumps(l) for l in levels) + '\n  ]\n}\n')

if __name__ == '__main__':
    main(sys.argv[1], sys.argv[2], sys.argv[3:])
