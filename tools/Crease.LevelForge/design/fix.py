"""Assembles the catalogue, tries it, and mends it round by round: motifs swapped where the motif
fills too little of the picture, sheets replaced where no margin sets the right order apart."""
import json, os, subprocess, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from layout import load, pick, bands
from assemble import EXISTING, NEW, BONUS, PALETTES, BONUS_PALETTES, interleave, describe
from pool import LEVELFORGE

def write(slots, motifs, path):
    levels, seen = [], set()
    for s in slots:
        rec = s['pick']['recipe']
        entry = {'name': f"level-{s['index'] + 1:03d}"}
        if s['title'] not in seen:
            seen.add(s['title']); entry['chapter'] = s['title']
        entry['description'] = ('Bonus: ' if s['special'] else '') + describe(rec)
        entry['motif'] = motifs[s['index']]
        entry['palette'] = BONUS_PALETTES[s['index'] % 2] if s['special'] else PALETTES[s['index'] % len(PALETTES)]
        for key in ('sheet', 'lines', 'centre', 'phases'):
            if key in rec: entry[key] = rec[key]
        levels.append(entry)
    with open(path, 'w') as f:
        f.write('{\n  "levels": [\n' + ',\n'.join('    ' + json.dumps(l) for l in levels) + '\n  ]\n}\n')

def trial(path):
    out = subprocess.run(['dotnet', LEVELFORGE, 'trial', path, '10'], capture_output=True, text=True)
    if out.returncode: raise SystemExit(out.stderr)
    return {r['name']: r for r in map(json.loads, out.stdout.splitlines())}

def main(pool_path, out_path, rounds=16):
    pool = load(pool_path)
    slots = pick(pool)
    used = {s['pick']['name'] for s in slots}
    normal = iter(interleave(EXISTING, NEW)); bonus = iter(BONUS)
    motifs = {s['index']: next(bonus) if s['special'] else next(normal) for s in slots}
    spare_normal = list(normal); spare_bonus = list(bonus)
    for round_ in range(rounds):
        write(slots, motifs, out_path)
        results = trial(out_path)
        bad_share, bad_other = [], []
        for s in slots:
            r = results[f"level-{s['index'] + 1:03d}"]
            if r['ok']: s['share'] = r['share']; continue
            problem = r['problem']
            if 'order must matter' in problem and s['normal'] is not None and s['normal'] <= 3:
                s['share'] = 1; continue
            s['share'] = 0
            short = 'motif covers only' in problem or 'cannot be placed' in problem
            s['short'] = s.get('short', 0) + 1 if short else 0
            # A sheet whose main paper no motif fills well enough is swapped for another after a few tries.
            (bad_share if short and s['short'] <= 3 else bad_other).append(s)
        print(f'round {round_}: {len(bad_share)} short of motif, {len(bad_other)} other', flush=True)
        if not bad_share and not bad_other:
            break
        partners = sorted((s for s in slots if s.get('share', 0) >= 0.4), key=lambda s: -s['share'])
        for s in bad_share:
            spare = spare_bonus if s['special'] else spare_normal
            if spare and round_ % 2 == 0:
                spare.append(motifs[s['index']]); motifs[s['index']] = spare.pop(0); continue
            for p in partners:
                if p['special'] == s['special'] and p is not s:
                    partners.remove(p)
                    motifs[s['index']], motifs[p['index']] = motifs[p['index']], motifs[s['index']]
                    break
        for s in bad_other:
            cands = [r for r in pool[s['chapter']] if r['name'] not in used and r['lines'] <= 6 and (not s['special'] or r['bits'] >= 1)]
            if s['normal'] is not None and s['normal'] <= 3:
                cands = [r for r in cands if r['lines'] <= 2] or cands
            if not cands:
                print('no candidate left for', s['index']); continue
            best = min(cands, key=lambda r: (abs(r['bits'] - s['pick']['bits']), r['lines'], r['name']))
            used.add(best['name']); s['pick'] = best
    print('bands', bands(slots))

if __name__ == '__main__':
    main(sys.argv[1], sys.argv[2])
