#!/usr/bin/env bash
# The headless monkey from the splash with the privacy panel accepted, so the ads run: it roams the main menu, the
# town map, the places and the house as a child would (the ads themselves take it to places too). For each seed:
# the summary line, the scenes it reached, how many ads showed, how often the grown-ups' gate came up and how many
# addresses or folders were opened. Fails unless every run exits 0 with errors=0 lost=0 and opened=0.
#   tools/monkey-roam.sh [EVENTS] [SEED...]      defaults: 20000 events, seeds 1 2 3
set -euo pipefail
cd "$(dirname "$0")/.."

events=${1:-20000}
shift || true
seeds=("$@")
[ ${#seeds[@]} -gt 0 ] || seeds=(1 2 3)

dotnet build src/Desktop -c Release -v quiet -nologo >/dev/null
program=src/Desktop/bin/Release/net10.0/Pebbleton.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

fail=0
declare -A reached=()
for seed in "${seeds[@]}"; do
  data="$work/$seed"
  mkdir -p "$data"
  # no offline popup (it would hold the menu); the privacy panel accepted earlier
  echo '{ "Internet": "false" }' > "$data/remote-config.json"
  echo '{ "PrivacyPolicy": { "int": 1 } }' > "$data/preferences.json"
  set +e
  dotnet "$program" --headless --seed "$seed" --monkey "$events" --frames "$events" --data-dir "$data" >"$work/$seed.out" 2>"$work/$seed.err"
  status=$?
  set -e
  log="$data/logs/pebbleton.log"
  line=$(grep '^summary:' "$work/$seed.out" | tail -1 || true)
  scenes=$(sed -n 's/.*scene loaded: \([^ ]*\).*/\1/p' "$log" | sort -u -V | tr '\n' ' ')
  for s in $scenes; do reached[$s]=1; done
  ads=$(grep -c 'Ads : {[A-Za-z]*: Show}' "$log" || true)
  gates=$(grep -c 'gate: shown for' "$log" || true)
  opened=$(grep -c 'browser: opened' "$log" || true)
  echo "seed=$seed exit=$status ${line:-no summary} ads_shown=$ads gate=$gates opened=$opened"
  echo "  reached: $scenes"
  if [[ $status != 0 || "$line" != *" errors=0 "* || "$line" != *" lost=0"* || $opened != 0 ]]; then
    fail=$((fail + 1))
    grep -m 3 ' ERROR\|\[error\]\|error:' "$log" | sed 's/^/    /' || true
  fi
done
echo "monkey-roam: ${#seeds[@]} runs of $events events; scenes reached in all: $(printf '%s\n' "${!reached[@]}" | sort -V | tr '\n' ' ')"
echo "monkey-roam: $fail failed"
[ "$fail" -eq 0 ]
