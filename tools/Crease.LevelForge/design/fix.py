"""Assembles the catalogue, tries it, and mends it round by round: motifs swapped where the motif
fills too little of the picture, sheets replaced where no margin sets the right order apart."""
import copy, json, os, subprocess, sys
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

def flat_band(slots):
    """The easiest normal level of the first band of ten that is not harder on average than the one before, or None."""
    normal = [s for s in slots if not s['special']]
    bands = [normal[i:i + 10] for i in range(0, len(normal), 10)]
    for before, band in zip(bands, bands[1:]):
        if sum(s['bits'] for s in band) / len(band) <= sum(s['bits'] for s in before) / len(before) + 0.05:
            return min(band, key=lambda s: s['bits'])
    return None

def trial(path):
    out = subprocess.run(['dotnet', LEVELFORGE, 'trial', path, '10'], capture_output=True, text=True)
    if out.returncode: raise SystemExit(out.stderr)
    return {r['name']: r for r in map(json.loads, out.stdout.splitlines())}

def main(pool_path, out_path, rounds=70):
    pool = load(pool_path)
    slots = pick(pool)
    used = {s['pick']['name'] for s in slots}
    normal = iter(interleave(EXISTING, NEW)); bonus = iter(BONUS)
    motifs = {s['index']: next(bonus) if s['special'] else next(normal) for s in slots}
    spare_normal = list(normal); spare_bonus = list(bonus)
    kept = None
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
        easy = []
        for s in slots:
            r = results[f"level-{s['index'] + 1:03d}"]
            s['bits'] = r['bits'] if r['ok'] else s['pick']['bits']
            # With its real motif a sheet can come out easier than its candidate did.
            if r['ok'] and ((s['special'] and s['bits'] < 1) or (s['normal'] and s['normal'] >= 11 and s['bits'] < 1.5)):
                easy.append(s)
        bad_other += easy
        flat = flat_band(slots)
        failures = len(bad_share) + len(bad_other) + (flat is not None)
        if kept is None or failures < kept[0]:
            kept = (failures, copy.deepcopy(slots), dict(motifs))
        if not failures:
            break
        if flat is not None and not bad_other:
            bad_other.append(flat)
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
            families = s['chapter'] if isinstance(s['chapter'], tuple) else (s['chapter'],)
            cands = [r for f in families for r in pool[f] if r['name'] not in used and r['lines'] <= 6 and (not s['special'] or r['bits'] >= 1)]
            if s['normal'] is not None and s['normal'] <= 3:
                cands = [r for r in cands if r['lines'] == (1 if s['normal'] <= 2 else 2)] or cands
            if not cands:
                print('no candidate left for', s['index']); continue
            # A sheet that holds a band down is replaced by a harder one; any other by one as hard.
            harder = s is flat or s in easy
            aim = max(s['bits'] + 0.8, s['target'] + 0.5) if harder else s['pick']['bits']
            if harder:
                cands = [r for r in cands if r['bits'] > s['bits'] + 0.3] or cands
            best = min(cands, key=lambda r: (abs(r['bits'] - aim), r['lines'], r['name']))
            used.add(best['name']); s['pick'] = best; s['short'] = 0
    _, slots, motifs = kept
    write(slots, motifs, out_path)
    print('kept the round with', kept[0], 'failing; bands', bands(slots))

if __name__ == '__main__':
    main(sys.argv[1], sys.argv[2])
