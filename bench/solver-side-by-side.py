#!/usr/bin/env python3
"""The open solver's half of bench/solver-side-by-side.sh, and the report of both solvers.

open: runs the open solver (Solvitaire) on the reference deals of one draw mode, one process a deal,
and writes `seed verdict wall-ms` a line. report: reads those files and our bench's output and prints
both solvers' figures side by side.
"""
import argparse
import json
import math
import os
import re
import subprocess
import sys
import tarfile
import tempfile
import time

RANKS = ['A', '2', '3', '4', '5', '6', '7', '8', '9', '10', 'J', 'Q', 'K']
SUITS = 'SCDH'  # our ids: suit = id / 13, 0 spades, 1 clubs, 2 diamonds, 3 hearts
MODES = {1: 'one', 3: 'three'}


def read_archive(path):
    """The deals (seed -> 52 ids) and the verdicts ((draw, seed) -> winnable) of the reference archive."""
    deals, winnable = {}, {}
    with tarfile.open(path, 'r:gz') as tar:
        for member in tar:
            name = member.name.lstrip('./')
            if not member.isfile() or not (name == 'deals-uniform.txt' or name.startswith('verdicts-uniform-d')):
                continue
            for row in tar.extractfile(member).read().decode().split('\n'):
                row = row.strip()
                if not row:
                    continue
                if name == 'deals-uniform.txt':
                    seed, ids = row.split(' ')
                    deals[int(seed)] = [int(i) for i in ids.split(',')]
                else:
                    seed, verdict = row.split(',')
                    winnable[(3 if '-d3' in name else 1, int(seed))] = verdict == 'winnable'
    return deals, winnable


def seeds_of(winnable, draw, count):
    # The first seeds in order, as our bench takes them.
    return sorted(s for d, s in winnable if d == draw)[:count]


def card(card_id, face_up):
    # Solvitaire marks a face-down card by a lower-case suit letter.
    suit = SUITS[card_id // 13]
    return RANKS[card_id % 13] + (suit if face_up else suit.lower())


def solvitaire_deal(ids):
    """Our deal order as Solvitaire's deal: column c takes the next c + 1 cards bottom to top, the last one
    face up; the stock follows with its top card last, which is also the last card Solvitaire's list
    puts on its stock, the one it deals first."""
    columns, at = [], 0
    for c in range(7):
        columns.append([card(i, k == c) for k, i in enumerate(ids[at:at + c + 1])])
        at += c + 1
    return {'tableau piles': columns, 'stock': [card(i, True) for i in ids[at:]]}


def rules(draw):
    # Our rules: any face-up run moves ("yes", not Solvitaire's Klondike preset that moves part of a run
    # only when the card it uncovers can go up), a king or a run headed by one on an empty column, a
    # foundation's top card may come back, unlimited turns of the waste.
    return {
        'tableau piles': {'count': 7, 'build policy': 'red-black', 'spaces policy': 'kings',
                          'move built group': 'yes', 'diagonal deal': True, 'face up cards': 'top'},
        'foundations': {'removable': True},
        'stock': {'size': 24, 'deal count': draw, 'redeal': True},
    }


def run_open(args):
    deals, winnable = read_archive(args.reference)
    seeds = seeds_of(winnable, args.draw, args.deals)[args.shard::args.shards]
    limit_ms = int(args.limit * 1000)
    with tempfile.TemporaryDirectory() as scratch, open(args.out, 'w') as out:
        rules_path = os.path.join(scratch, 'rules.json')
        with open(rules_path, 'w') as f:
            json.dump(rules(args.draw), f)
        for seed in seeds:
            deal_path = os.path.join(scratch, f'{seed}.json')
            with open(deal_path, 'w') as f:
                json.dump(solvitaire_deal(deals[seed]), f)
            command = [args.solver, '--custom-rules', rules_path, '--streamliners', 'none', '--classify',
                       '--timeout', str(limit_ms), '--cache-capacity', str(args.cache), deal_path]
            start = time.monotonic()
            try:
                # Solvitaire keeps its own limit; this one only catches a process that overruns it.
                result = subprocess.run(command, capture_output=True, text=True, timeout=args.limit + 60)
                fields = [f.strip() for f in result.stdout.strip().split('\n')[-1].split(',')]
                outcome = fields[-1] if result.returncode == 0 else f'exit-{result.returncode}'
            except subprocess.TimeoutExpired:
                outcome = 'killed'
            wall_ms = (time.monotonic() - start) * 1000
            verdict = {'solved': 'winnable', 'unsolvable': 'not-winnable'}.get(outcome, 'undecided')
            out.write(f'{seed} {verdict} {wall_ms:.1f} {outcome}\n')
            out.flush()
            os.remove(deal_path)


def at(times, q):
    return times[min(len(times) - 1, math.ceil(q * len(times)) - 1)]


def open_figures(paths, winnable, draw):
    counts = {(w, v): 0 for w in (True, False) for v in ('winnable', 'not-winnable', 'undecided')}
    times, false_loss = [], []
    for path in paths:
        with open(path) as f:
            for row in f:
                seed, verdict, ms = row.split()[:3]
                reference = winnable[(draw, int(seed))]
                counts[(reference, verdict)] += 1
                times.append(float(ms))
                if reference and verdict == 'not-winnable':
                    false_loss.append(int(seed))
    times.sort()
    return counts, times, sorted(false_loss)


def our_figures(text, mode):
    """Our bench's agreement table at the deal and its times, read from its output."""
    table = re.search(rf'^draw {mode}, at the deal \((\d+) deals\):.*\n((?:  .*\n)+)', text, re.M)
    timing = re.search(rf'^draw {mode}: undecided .*median ([\d.]+), p90 ([\d.]+), p99 ([\d.]+), max ([\d.]+)',
                       text, re.M)
    if not table or not timing:
        return None
    counts = {(w, v): 0 for w in (True, False) for v in ('winnable', 'not-winnable', 'undecided')}
    false_loss = []
    for row in table.group(2).splitlines():
        cells = re.match(r'  (winnable|not winnable)\s+(\d+)\s+(\d+)\s+(\d+)$', row)
        if cells:
            reference = cells.group(1) == 'winnable'
            for verdict, n in zip(('winnable', 'not-winnable', 'undecided'), cells.groups()[1:]):
                counts[(reference, verdict)] = int(n)
        elif 'false "not winnable" in seeds' in row:
            false_loss = [int(s) for s in row.split('seeds')[1].split()]
    return counts, [float(t) for t in timing.groups()], false_loss


def row(name, counts, quantiles, false_loss):
    n = sum(counts.values())
    undecided = counts[(True, 'undecided')] + counts[(False, 'undecided')]
    line = (f'  {name:<12}{n:>6}{100 * undecided / n:>10.1f}%{counts[(True, "not-winnable")]:>17}'
            f'{counts[(False, "winnable")]:>15}' + ''.join(f'{q:>11.1f}' for q in quantiles))
    if false_loss:
        line += f'\n    false "not winnable" in seeds {" ".join(map(str, false_loss))}'
    return line


def report(args):
    _, winnable = read_archive(args.reference)
    with open(args.ours) as f:
        ours = f.read()
    print(f'reference {os.path.basename(args.reference)}; open solver (Solvitaire) limited to {args.limit:g} s '
          f'a deal, wall time of its process; ours at its default node budget, time inside the process')
    for draw, mode in MODES.items():
        print(f'\ndraw {mode}\n  solver       deals  undecided  false "not won"    false "won"'
              f'  median ms     p90 ms     p99 ms     max ms')
        paths = [p for p in args.open if f'-d{draw}-' in os.path.basename(p)]
        counts, times, false_loss = open_figures(paths, winnable, draw)
        if times:
            print(row('open solver', counts, [at(times, q) for q in (0.5, 0.9, 0.99)] + [times[-1]], false_loss))
        else:
            print('  open solver: no results')
        mine = our_figures(ours, mode)
        print(row('ours', *mine) if mine else f'  ours: no figures in {args.ours}')


def main():
    parser = argparse.ArgumentParser()
    commands = parser.add_subparsers(dest='command', required=True)
    o = commands.add_parser('open')
    o.add_argument('--solver', required=True)
    o.add_argument('--reference', required=True)
    o.add_argument('--draw', type=int, choices=(1, 3), required=True)
    o.add_argument('--deals', type=int, required=True)
    o.add_argument('--limit', type=float, required=True)
    o.add_argument('--cache', type=int, required=True)
    o.add_argument('--shard', type=int, default=0)
    o.add_argument('--shards', type=int, default=1)
    o.add_argument('--out', required=True)
    r = commands.add_parser('report')
    r.add_argument('--reference', required=True)
    r.add_argument('--limit', type=float, required=True)
    r.add_argument('--ours', required=True)
    r.add_argument('open', nargs='*')
    args = parser.parse_args()
    run_open(args) if args.command == 'open' else report(args)


if __name__ == '__main__':
    sys.exit(main())
