"""Makes a pool of candidate geometries per chapter family and scores them with the probe."""
import json, os, random, subprocess, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from families import sides, regular, rotate_recipe, irregular, chamfer, fit_view

import os
REPOSITORY = os.path.abspath(os.path.join(os.path.dirname(__file__), '..', '..', '..'))
LEVELFORGE = os.path.join(REPOSITORY, 'tools', 'Crease.LevelForge', 'bin', 'Debug', 'net10.0', 'levelforge.dll')

MOTIFS = 'cat dog fox owl rabbit bird penguin frog fish whale turtle bee butterfly snail ladybug apple pear cherries strawberry lemon house castle tent tree cactus flower tulip mushroom sun snowman umbrella teapot cup boat car train rocket plane'.split()

def candidate(chapter, rng):
    if chapter == 1:
        return sides(rng, count=rng.choice([1, 2, 2]))
    if chapter == 2:
        return sides(rng, count=rng.choice([2, 3, 3, 4]))
    if chapter == 3:
        return sides(rng, count=rng.choice([1, 2, 2, 3]), nest=rng.choice([1, 1, 2]))
    if chapter == 4:
        rec = sides(rng, count=rng.choice([1, 2, 3]), corners=rng.choice([1, 2, 2]))
        return rotate_recipe(rec, rng.uniform(15, 75)) if rng.random() < 0.4 else rec
    if chapter == 5:
        rec = sides(rng, count=rng.choice([3, 4]), nest=rng.choice([0, 1]), corners=rng.choice([0, 1]))
        n = len(rec['lines'])
        rec['phases'] = [rng.randint(2, n - 2)] if n >= 4 else [1]
        return rec
    if chapter == 6:
        rec = chamfer(rng, sides(rng, count=rng.choice([3, 4, 4]), nest=rng.choice([0, 0, 1])), corners=rng.choice([2, 3, 4]))
        return rotate_recipe(rec, rng.uniform(10, 80)) if rng.random() < 0.3 else rec
    if chapter == 7:
        if rng.random() < 0.5:
            return regular(rng, rng.choice([6, 8]), 4, caps=rng.choice([1, 2, 3]))
        return sides(rng, count=4, corners=rng.choice([1, 2, 3]))
    if chapter == 8:
        rec = sides(rng, count=rng.choice([3, 4]), nest=1, corners=rng.choice([1, 2]))
        if len(rec['lines']) > 6:
            rec['lines'] = rec['lines'][:6]
        if rng.random() < 0.3:
            rec = chamfer(rng, rec, corners=2)
        if rng.random() < 0.5:
            rec = rotate_recipe(rec, rng.uniform(10, 80))
        if rng.random() < 0.3:
            rec['phases'] = [rng.randint(2, len(rec['lines']) - 2)]
        return rec

def main(chapter, count, seed, out):
    rng = random.Random(seed)
    recs = []
    for i in range(count):
        rec = candidate(chapter, rng)
        while len(rec['lines']) > 6:
            rec = candidate(chapter, rng)
        rec = fit_view(rec)
        rec = dict(name=f'c{chapter}-{seed}-{i}', description='', motif='apple', palette='cream', **rec)
        recs.append(rec)
    rows = []
    normal = '0' if chapter == 1 else '5'
    for start in range(0, len(recs), len(MOTIFS)):
        chunk = recs[start:start + len(MOTIFS)]
        for rec, motif in zip(chunk, MOTIFS):
            rec['motif'] = motif
        path = f'/tmp/pool-{chapter}-{seed}-{start}.json'
        json.dump({'levels': chunk}, open(path, 'w'))
        res = subprocess.run(['dotnet', LEVELFORGE, 'trial', path, normal], capture_output=True, text=True)
        rows += [json.loads(l) for l in res.stdout.splitlines() if l.startswith('{')]
        byname = {r['name']: r for r in recs}
    with open(out, 'a') as f:
        for row in rows:
            row['chapter'] = chapter
            row['recipe'] = byname[row['name']]
            f.write(json.dumps(row) + '\n')
    ok = [r for r in rows if r['ok']]
    print(f'chapter {chapter} seed {seed}: {len(ok)}/{len(rows)} ok; bits', sorted(round(r['bits'], 1) for r in ok))

if __name__ == '__main__':
    main(int(sys.argv[1]), int(sys.argv[2]), int(sys.argv[3]), sys.argv[4])
