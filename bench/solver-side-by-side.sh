#!/usr/bin/env bash
# Our solver and an exact open Klondike solver, Solvitaire (github.com/thecharlieblake/Solvitaire, GPL-2),
# on the same reference deals in one run, each solver process pinned to one core: for each draw mode the
# share undecided, the disagreements with the reference (false "not winnable", false "winnable") and the
# median, p90, p99 and largest milliseconds a deal.
#
#   bench/solver-side-by-side.sh SOLVITAIRE [--deals N] [--limit SECONDS] [--reference FILE.tar.gz]
#                                [--cpus LIST] [--cache STATES]
#
# Ours runs through the bench's `solve --reference --no-lines` (the deals only: the tables along the
# winning lines would take hours at 1,000 deals) on the first core of LIST (default 1,2,3); the open
# solver runs one process a deal, the deals of each mode shared out over the other cores (draw one,
# draw three, draw one, ...), so more cores only shorten the run. Its time is the wall time of its
# process (start and teardown included, a few ms) under its own limit (default 60 s); a deal it does not
# settle by then is undecided. Its state cache is capped (default 3,000,000 states, about 1 GB); past
# that it drops the least recent states and stays exact, only slower. The per-deal results stay in the
# folder printed at the end.
#
# Solvitaire is fetched and built by hand (its CMake file downloads googletest, so it is compiled
# directly; it needs g++ and Boost.Program_options: apt-get install g++ libboost-program-options-dev):
#   git clone https://github.com/thecharlieblake/Solvitaire /tmp/solvitaire && cd /tmp/solvitaire
#   git checkout 23983059f1d3d67632d5a4f731c803c6b0c8c236    # the version measured
#   g++ -std=c++14 -O3 -DNDEBUG -flto -Ilib/rapidjson $(find src/main -name '*.cpp') \
#       -o solvitaire-bin -lboost_program_options -pthread
# and given as /tmp/solvitaire/solvitaire-bin. Its rules are set to ours by bench/solver-side-by-side.py.
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
usage="usage: bench/solver-side-by-side.sh SOLVITAIRE [--deals N] [--limit SECONDS] [--reference FILE.tar.gz] [--cpus LIST] [--cache STATES]"
[ $# -ge 1 ] || { echo "$usage" >&2; exit 2; }
solver=$(realpath "$1")
shift
deals=1000
limit=60
reference=/work/shared/solver/referee-uniform-1-1000.tar.gz
cpus=1,2,3
cache=3000000
while [ $# -gt 0 ]; do
  case $1 in
    --deals) deals=$2 ;;
    --limit) limit=$2 ;;
    --reference) reference=$(realpath "$2") ;;
    --cpus) cpus=$2 ;;
    --cache) cache=$2 ;;
    *) echo "$usage" >&2; exit 2 ;;
  esac
  shift 2
done
[ -x "$solver" ] || { echo "no solver program at $solver" >&2; exit 2; }
[ -f "$reference" ] || { echo "no reference archive at $reference" >&2; exit 2; }
IFS=, read -r -a cores <<<"$cpus"
[ ${#cores[@]} -ge 3 ] || { echo "--cpus needs three cores at least: ours, then the open solver's" >&2; exit 2; }

helper="$here/bench/solver-side-by-side.py"
out=$(mktemp -d /tmp/solver-side-by-side.XXXXXX)
pids=()
trap 'for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done' EXIT

dotnet build -c Release "$here/bench/Solitaire.Bench" >"$out/build.log"
echo "$deals deals a mode, open solver limit ${limit} s, ours on core ${cores[0]}, results in $out"
taskset -c "${cores[0]}" dotnet run -c Release --no-build --project "$here/bench/Solitaire.Bench" -- \
  solve --reference "$reference" --no-lines --cores 1 --deals "$deals" >"$out/ours.log" &
pids+=($!)

open_cores=("${cores[@]:1}")
shards=(0 0)
for i in "${!open_cores[@]}"; do shards[$((i % 2))]=$((shards[i % 2] + 1)); done
for i in "${!open_cores[@]}"; do
  draw=$((i % 2 == 0 ? 1 : 3))
  shard=$((i / 2))
  taskset -c "${open_cores[$i]}" python3 "$helper" open --solver "$solver" --reference "$reference" \
    --draw "$draw" --deals "$deals" --limit "$limit" --cache "$cache" \
    --shard "$shard" --shards "${shards[$((i % 2))]}" --out "$out/open-d$draw-$shard.txt" &
  pids+=($!)
done

for pid in "${pids[@]}"; do wait "$pid"; done
pids=()
python3 "$helper" report --reference "$reference" --limit "$limit" --ours "$out/ours.log" "$out"/open-d*.txt
echo
echo "ours, in full:"
cat "$out/ours.log"
