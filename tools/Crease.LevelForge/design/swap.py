"""Mends the last motif shortfalls by trying swaps with one level at a time."""
import json, os, subprocess, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from pool import LEVELFORGE

def trial(levels, normal='10'):
    path = '/tmp/swap-trial.json'
    json.dump({'levels': levels}, open(path, 'w'))
    out = subprocess.run(['dotnet', LEVELFORGE, 'trial', path, normal], capture_output=True, text=True)
    return {r['name']: r for r in map(json.loads, out.stdout.splitlines())}

def short(r):
    return not r['ok'] and ('motif covers only' in r['problem'] or 'cannot be placed' in r['problem'])

def main(path):
    levels = json.load(open(path))['levels']
    results = trial(levels)
    failing = [l for l in levels if short(results[l['name']])]
    rich = sorted((l for l in levels if results[l['name']]['ok'] and results[l['name']]['share'] >= 0.42),
                  key=lambda l: -results[l['name']]['share'])
    for bad in failing:
        special = bad['description'].startswith('Bonus')
        for partner in rich:
            if partner['description'].startswith('Bonus') != special:
                continue
            a, b = dict(bad), dict(partner)
            a['motif'], b['motif'] = partner['motif'], bad['motif']
            pair = trial([a, b])
            if pair[a['name']]['ok'] and pair[b['name']]['ok']:
                bad['motif'], partner['motif'] = a['motif'], b['motif']
                rich.remove(partner)
                print('swapped', bad['name'], partner['name'], flush=True)
                break
        else:
            print('no swap mends', bad['name'])
    with open(path, 'w') as f:
        f.write('{\n  "levels": [\n' + ',\n'.join('    ' + json.dumps(l) for l in levels) + '\n  ]\n}\n')

if __name__ == '__main__':
    main(sys.argv[1])
