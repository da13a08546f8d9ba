"""Mends a laid-out catalogue round by round with each level's own motif: a level that fails, is too
easy for its place or holds its band of ten down gets the best of its chapter's unused candidates."""
import copy, json, os, subprocess, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from layout import CHAPTERS, SPECIAL, load, target
from assemble import describe
from families import fit_view
from pool import LEVELFORGE

TRIES = 8

def index_of(level): return int(level['name'].split('-')[1]) - 1

def families_of(index):
    for first, last, family, *_ in CHAPTERS:
        if first <= index <= last:
            return family if isinstance(family, tuple) else (family,)

def trial(levels, tag):
    path = f'/tmp/mend-{tag}.json'
    json.dump({'levels': levels}, open(path, 'w'))
    out = subprocess.run(['dotnet', LEVELFORGE, 'trial', path, '10'], capture_output=True, text=True)
    if out.returncode: raise SystemExit(out.stderr)
    return {r['name']: r for r in map(json.loads, out.stdout.splitlines())}

def normal_numbers(levels):
    numbers, n = {}, 0
    for level in levels:
        if index_of(level) not in SPECIAL:
            n += 1; numbers[level['name']] = n
    return numbers

def violations(levels, results):
    numbers = normal_numbers(levels)
    bits = {l['name']: (results[l['name']]['bits'] if results[l['name']]['ok'] else 0) for l in levels}
    wrong = {}
    for level in levels:
        name, r, n = level['name'], results[level['name']], numbers.get(level['name'])
        if not r['ok']:
            if n is not None and n <= 3 and 'order must matter' in r['problem']:
                continue
            wrong[name] = ('fails', bits[name])
        elif n is None and bits[name] < 1:
            wrong[name] = ('easy', bits[name])
        elif n is not None and n >= 11 and bits[name] < 1.5:
            wrong[name] = ('easy', bits[name])
    normal = [l['name'] for l in levels if l['name'] in numbers]
    bands = [normal[i:i + 10] for i in range(0, len(normal), 10)]
    mean = lambda names: sum(bits[x] for x in names) / len(names)
    for before, band in zip(bands, bands[1:]):
        if mean(band) <= mean(before) + 0.05:
            # Raise the easiest of the later band and ease the hardest of the earlier one.
            lowest = min((x for x in band if x not in wrong), key=lambda x: bits[x], default=None)
            if lowest: wrong[lowest] = ('flat', bits[lowest])
            highest = max((x for x in before if x not in wrong and numbers[x] > 11), key=lambda x: bits[x], default=None)
            if highest: wrong[highest] = ('steep', bits[highest])
    return wrong, bits

def main(pool_path, path, rounds=12):
    pool = load(pool_path)
    levels = json.load(open(path))['levels']
    used = {json.dumps(l['lines']) for l in levels}
    for round_ in range(rounds):
        results = trial(levels, 'all')
        wrong, bits = violations(levels, results)
        numbers = normal_numbers(levels)
        print(f'round {round_}: {len(wrong)} to mend', {k: v[0] for k, v in wrong.items()}, flush=True)
        if not wrong:
            break
        choices = {}
        for name, (why, now) in wrong.items():
            level = next(l for l in levels if l['name'] == name)
            n = numbers.get(name)
            aim = target(n) if n else 1.5
            floor = now + 0.3 if why in ('easy', 'flat') else 0
            ceiling = now - 0.3 if why == 'steep' else 99
            cands = [r for f in families_of(index_of(level)) for r in pool[f]
                     if json.dumps(fit_view(r['recipe'])['lines']) not in used and r['lines'] <= 6 and floor < r['bits'] < ceiling]
            goal = max(1.6, ceiling - 0.5) if why == 'steep' else max(aim, floor + 0.5)
            cands.sort(key=lambda r: (abs(r['bits'] - goal), r['lines'], r['name']))
            choices[name] = cands[:TRIES]
        tried = [dict() for _ in range(TRIES)]
        for j in range(TRIES):
            batch = []
            for name, cands in choices.items():
                if j < len(cands):
                    level = dict(next(l for l in levels if l['name'] == name))
                    fitted = fit_view(cands[j]['recipe'])
                    for key in ('sheet', 'lines', 'centre'):
                        level[key] = fitted[key]
                    level.pop('phases', None)
                    if 'phases' in fitted: level['phases'] = fitted['phases']
                    level['description'] = ('Bonus: ' if level['description'].startswith('Bonus') else '') + describe(fitted)
                    batch.append(level)
            if batch:
                for name, r in trial(batch, f'try{j}').items():
                    tried[j][name] = (r, next(b for b in batch if b['name'] == name))
        for name, (why, now) in wrong.items():
            n = numbers.get(name)
            need = 1.5 if (n and n >= 11) else (1 if n is None else 0)
            for j in range(TRIES):
                if name in tried[j]:
                    r, level = tried[j][name]
                    if r['ok'] and r['bits'] >= need and (why != 'flat' or r['bits'] > now) and (why != 'steep' or r['bits'] < now):
                        at = next(i for i, l in enumerate(levels) if l['name'] == name)
                        used.discard(json.dumps(levels[at]['lines'])); used.add(json.dumps(level['lines']))
                        levels[at] = level
                        break
    with open(path, 'w') as f:
        f.write('{\n  "levels": [\n' + ',\n'.join('    ' + json.dumps(l) for l in levels) + '\n  ]\n}\n')

if __name__ == '__main__':
    main(sys.argv[1], sys.argv[2])
