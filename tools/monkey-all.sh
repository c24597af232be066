#!/usr/bin/env bash
# Runs the headless monkey in every scene of the build list for each seed and checks every run ends with
# lost=0 errors=0 and exit 0. A run keeps to its scene (play that leaves it is taken back).
#   tools/monkey-all.sh [EVENTS] [SEED...]      defaults: 100000 events, seeds 1 2 3; JOBS=n runs at once
# Each result line also counts how often the grown-ups' gate came up and how many addresses or folders were opened
# (none must be). Developer screens (scenes/developer.yaml) run with --dev. tools/monkey-roam.sh plays with ads on.
set -euo pipefail
cd "$(dirname "$0")/.."

events=${1:-100000}
shift || true
seeds=("$@")
[ ${#seeds[@]} -gt 0 ] || seeds=(1 2 3)
jobs=${JOBS:-$(nproc)}

dotnet build src/Desktop -c Release -v quiet -nologo >/dev/null
program=src/Desktop/bin/Release/net10.0/Pebbleton.dll
[ -f "$program" ] || { echo "monkey-all: $program was not built"; exit 1; }

# every named scene of the build list ("- 4.Bedroom"; "- ~" is a free index)
mapfile -t scenes < <(sed -n 's/^- \([0-9][^ #]*\).*/\1/p' assets/scenes/build.yaml)
[ ${#scenes[@]} -gt 0 ] || { echo "monkey-all: no scenes in assets/scenes/build.yaml"; exit 1; }

mapfile -t developer < <(sed -n 's/^- \([0-9][^ #]*\).*/\1/p' assets/scenes/developer.yaml 2>/dev/null || true)
export DEVELOPER=" ${developer[*]} "

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for scene in "${scenes[@]}"; do for seed in "${seeds[@]}"; do echo "$scene $seed"; done; done > "$work/runs"

run_one() {
  local scene=$1 seed=$2 out=$3/$1-$2 start status line
  start=$(date +%s)
  # no offline popup: it would pause the scene behind it for the whole run
  mkdir -p "$out.data" && echo '{ "Internet": "false" }' > "$out.data/remote-config.json"
  local dev=()
  [[ "$DEVELOPER" == *" $scene "* ]] && dev=(--dev)
  set +e
  dotnet "$program" --headless --scene "$scene" --seed "$seed" --monkey "$events" --frames "$events" \
    --data-dir "$out.data" "${dev[@]}" >"$out.out" 2>"$out.err"
  status=$?
  set -e
  line=$(grep '^summary:' "$out.out" | tail -1)
  local logf="$out.data/logs/pebbleton.log" gates opened
  [ -f "$logf" ] || logf="$out.err"
  gates=$(grep -c 'gate: shown for' "$logf" || true)
  opened=$(grep -c 'browser: opened' "$logf" || true)
  echo "$scene seed=$seed exit=$status $(( $(date +%s) - start ))s ${line:-no summary} gate=$gates opened=$opened" > "$out.result"
  rm -rf "$out.data"
}
export -f run_one
export program events

xargs -P "$jobs" -L 1 bash -c 'run_one "$0" "$1" '"$work" < "$work/runs"

fail=0 lost=0 errors=0 runs=0
for scene in "${scenes[@]}"; do for seed in "${seeds[@]}"; do
  r=$(cat "$work/$scene-$seed.result")
  echo "$r"
  runs=$((runs + 1))
  l=$(sed -n 's/.* lost=\([0-9]*\).*/\1/p' <<<"$r"); e=$(sed -n 's/.* errors=\([0-9]*\).*/\1/p' <<<"$r")
  lost=$((lost + ${l:-0})); errors=$((errors + ${e:-0}))
  o=$(sed -n 's/.* opened=\([0-9]*\).*/\1/p' <<<"$r")
  if [[ "$r" != *" exit=0 "* || -z "$l" || -z "$e" || "$l" != 0 || "$e" != 0 || "${o:-0}" != 0 ]]; then
    fail=$((fail + 1))
    echo "  FAILED; last errors:"; grep -m 3 ' ERROR\|\[error\]\|error:' "$work/$scene-$seed.err" | sed 's/^/    /' || true
  fi
done; done
echo "monkey-all: $runs runs of $events events (${#scenes[@]} scenes x ${#seeds[@]} seeds): lost=$lost errors=$errors, $fail failed"
[ "$fail" -eq 0 ]
