#!/usr/bin/env bash
# Starts the real program with hostile options, content, saves and asset files, one case per run, and checks that
# each ends as the README says: one clear error line and exit 2, or a logged fallback and exit 0; never a stack trace.
# Usage: tools/hostile/run.sh            (builds the program in Release first)
set -uo pipefail
cd "$(dirname "$0")/../.."
root=$(pwd)

dotnet build src/Desktop -c Release -v q -nologo >/dev/null || { echo "build failed"; exit 1; }
program="$root/src/Desktop/bin/Release/net10.0/Pebbleton.dll"
real="$root/src/Desktop/bin/Release/net10.0/assets"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

pass=0; fail=0

# assets_with DIR... : a fresh assets folder linking the game's, with the named sub-folders copied so a case can change them
assets_with() {
  local a; a=$(mktemp -d "$work/assets.XXXX")
  for d in "$real"/*/; do
    d=${d%/}; local n; n=$(basename "$d")
    if [[ " $* " == *" $n "* ]]; then cp -r "$d" "$a/$n"; else ln -s "$d" "$a/$n"; fi
  done
  echo "$a"
}

# check NAME EXPECTED_EXIT WHERE FRAGMENT -- ARGS... ; WHERE is "err" (the error line on stderr) or "log" (the log file)
# Runs headless with a fresh data folder unless the arguments name one; WINDOW=1 runs in a window under Xvfb,
# NODISPLAY=1 asks for a window without a display.
check() {
  local name=$1 want=$2 where=$3 fragment=$4; shift 5
  local data="${DATA:-$(mktemp -d "$work/data.XXXX")}" out="$work/out" err="$work/err"
  local cmd=(dotnet "$program")
  [[ " $* " == *" --data-dir "* ]] || cmd+=(--data-dir "$data")
  if [[ "${WINDOW:-0}" == 1 ]]; then cmd=(xvfb-run -a -s "-screen 0 1920x1080x24" "${cmd[@]}");
  elif [[ "${NODISPLAY:-0}" == 1 ]]; then cmd=(env -u DISPLAY -u WAYLAND_DISPLAY "${cmd[@]}");
  else cmd+=(--headless); fi
  local start=$SECONDS
  timeout 120 "${cmd[@]}" "$@" >"$out" 2>"$err"
  local rc=$? took=$((SECONDS - start))
  # the one line that says what is wrong (a scene file with several problems lists the others under it)
  local line; line=$(grep -E '^(error|pebbleton):' "$err" | head -n 1)
  local lines; lines=$(grep -cE '^(error|pebbleton):' "$err")
  local found=""
  if [[ $where == err ]]; then [[ $line == *"$fragment"* && $lines == 1 ]] && found=1;
  else grep -qF -- "$fragment" "$data/logs/pebbleton.log" 2>/dev/null && found=1 && line=$(grep -F -- "$fragment" "$data/logs/pebbleton.log" | head -n 1); fi
  local trace=""
  grep -qE '^\s+at |Exception' "$err" && trace=1
  if [[ $rc == "$want" && -n $found && -z $trace ]]; then
    pass=$((pass + 1)); printf 'ok    %-44s exit %s  %3ss  %s\n' "$name" "$rc" "$took" "${line:0:150}"
  else
    fail=$((fail + 1)); printf 'FAIL  %-44s exit %s (want %s)%s%s\n' "$name" "$rc" "$want" "${trace:+, stack trace}" "${found:-, no '$fragment'}"
    sed 's/^/      | /' "$err" | tail -n 8
  fi
}

echo "== start-up"
check "--scene 999"                2 err "no scene with build index 999" -- --scene 999
check "--scene -1"                 2 err "no scene with build index -1" -- --scene -1
a=$(assets_with scenes); sed -i 's/^- 5\.GardenScene.*$/- ~/' "$a/scenes/build.yaml"
check "--scene 5 (a free index)" 2 err "build index 5 is kept free" -- --assets "$a" --scene 5
check "--scene ../../etc"          2 err "no scene named '../../etc'" -- --scene ../../etc
check "--scene with an empty name" 2 err "--scene needs a value" -- --scene ""
touch "$work/a-file"
check "--data-dir naming a file"   2 err "is a file" -- --data-dir "$work/a-file"
check "--data-dir under a file"    2 err "cannot be made" -- --data-dir "$work/a-file/data"
check "--screenshot into a missing folder" 2 err "does not exist" -- --screenshot "$work/nope/shot.png"
check "--screenshot naming a folder" 2 err "names a folder" -- --screenshot "$work"
check "an unknown option"          2 err "unknown option" -- --what
check "--frames -1"                2 err "--frames wants a whole number" -- --frames -1
mkdir -p "$work/empty"
check "an empty assets folder"     2 err "has no scenes/build.yaml" -- --assets "$work/empty"
check "a missing assets folder"    2 err "does not exist" -- --assets "$work/nowhere"
check "--assets naming a file"     2 err "--assets names a file" -- --assets "$work/a-file"
WINDOW=1 check "--scene 999 in a window" 2 err "no scene with build index 999" -- --scene 999 --frames 5
a=$(assets_with scenes); printf -- '- 0.Splash\n- {{ nonsense: [\n' > "$a/scenes/build.yaml"
check "a garbage build list"       2 err "scenes/build.yaml:3:1: bad YAML" -- --assets "$a"
a=$(assets_with scenes); echo "hello" > "$a/scenes/build.yaml"
check "a build list that is not a list" 2 err "a build list is a YAML list" -- --assets "$a"
a=$(assets_with scenes); printf -- '- 0.Splash\n- 0.Splash\n' > "$a/scenes/build.yaml"
check "a build list naming a scene twice" 2 err "listed twice" -- --assets "$a"
a=$(assets_with scenes); printf -- '- Nowhere\n' > "$a/scenes/build.yaml"
check "a build list naming a missing file" 2 err "no scene file for 'Nowhere'" -- --assets "$a"
a=$(assets_with scenes); printf -- '[]\n' > "$a/scenes/build.yaml"
check "an empty build list"        2 err "names no scenes" -- --assets "$a"
a=$(assets_with sprites); cp "$real/sprites/mascot.svg" "$a/sprites/bedroom/mascot.svg"
check "two sprites of one name"    2 err "duplicate sprite name 'mascot'" -- --assets "$a"
NODISPLAY=1 check "no display, no --headless" 3 err "--headless" -- --frames 1
echo "== scene files that fail to load (at start: exit 2 naming file:line:col)"
menu_case() { # NAME FRAGMENT SED-SCRIPT
  local a; a=$(assets_with scenes prefabs); sed -i "$3" "$a/scenes/1.MainMenu.yaml"
  check "$1" 2 err "$2" -- --assets "$a" --scene 1.MainMenu
}
# the lines the cases break, found in the real menu so that the expected positions follow its edits
menu="$real/scenes/1.MainMenu.yaml"
img=$(grep -n -m1 -F -- '- Image: { Sprite: menu_bg }' "$menu" | cut -d: -f1)
size=$(grep -n -m1 -F -- 'size: [1920, 1080]' "$menu" | cut -d: -f1)
menu_case "syntax"               "1.MainMenu.yaml:$img:" 's/- Image: { Sprite: menu_bg }/- Image: { Sprite: menu_bg/'
menu_case "unknown behaviour"    "1.MainMenu.yaml:$img:13: object 'Canvas/Background': unknown component type 'Imagee'" 's/- Image: { Sprite: menu_bg }/- Imagee: { Sprite: menu_bg }/'
menu_case "unknown field"        "1.MainMenu.yaml:$img:22: object 'Canvas/Background': Image has no field 'Sprit'" 's/- Image: { Sprite: menu_bg }/- Image: { Sprit: menu_bg }/'
menu_case "wrong type"           "1.MainMenu.yaml:$size:15: object 'Canvas/Background': 'size' must be [x, y]" 's/size: \[1920, 1080\]/size: big/'
menu_case "missing sprite"       "1.MainMenu.yaml:$img:30: object 'Canvas/Background': Image.Sprite: unknown Sprite 'no_such'" 's/- Image: { Sprite: menu_bg }/- Image: { Sprite: no_such }/'
menu_case "alias bomb"           "1.MainMenu.yaml:1:4: bad YAML: anchors (&a) are not allowed" '1i a: &a [x, x, x, x, x, x, x, x, x, x]\nb: &b [*a, *a, *a, *a, *a, *a, *a, *a, *a, *a]\nc: &c [*b, *b, *b, *b, *b, *b, *b, *b, *b, *b]\nd: &d [*c, *c, *c, *c, *c, *c, *c, *c, *c, *c]\ne: &e [*d, *d, *d, *d, *d, *d, *d, *d, *d, *d]\nf: &f [*e, *e, *e, *e, *e, *e, *e, *e, *e, *e]\ng: &g [*f, *f, *f, *f, *f, *f, *f, *f, *f, *f]\nh: &h [*g, *g, *g, *g, *g, *g, *g, *g, *g, *g]\ni: &i [*h, *h, *h, *h, *h, *h, *h, *h, *h, *h]'
a=$(assets_with scenes prefabs)
printf 'name: Egg\nchildren:\n  - prefab: Hen\n' > "$a/prefabs/Egg.yaml"; printf 'name: Hen\nchildren:\n  - prefab: Egg\n' > "$a/prefabs/Hen.yaml"
sed -i 's/^  - prefab: GameData$/  - prefab: GameData\n  - prefab: Egg/' "$a/scenes/1.MainMenu.yaml"
check "prefab cycle"             2 err "prefabs/Hen.yaml:3:13: object 'Hen/Egg': prefab cycle: Egg → Hen → Egg" -- --assets "$a" --scene 1.MainMenu
a=$(assets_with scenes); sed -i 's/- Image: { Sprite: menu_bg }/- Imagee: { Sprite: menu_bg }/' "$a/scenes/1.MainMenu.yaml"
check "in play: refused, the splash stays" 0 log "Scene '1.MainMenu' failed to load, staying in '0.Splash': scenes/1.MainMenu.yaml:$img:13" -- --assets "$a" --frames 400
grep -q "summary: scene=0.Splash frames=400 errors=1" "$work/out" || { fail=$((fail + 1)); echo "FAIL  the summary does not show the splash kept: $(tail -n 1 "$work/out")"; }

echo "== saves (logged fallbacks, exit 0)"
save_case() { # NAME FRAGMENT FILE-TEXT
  local d; d=$(mktemp -d "$work/data.XXXX"); printf '%b' "$3" > "$d/preferences.json"
  DATA=$d check "$1" 0 log "$2" -- --frames 5
  grep -q '"Coins"' "$d/preferences.json" 2>/dev/null || [[ $1 == "garbage file" ]] || { fail=$((fail + 1)); echo "FAIL  $1: the good entry was not kept"; }
}
save_case "an integer that overflows" "'Sleep': 99999999999 is not a 32-bit integer" '{"Coins": {"int": 7}, "Sleep": {"int": 99999999999}}'
save_case "an entry that is not an object" "'Bees': not an object" '{"Coins": {"int": 7}, "Bees": 3}'
save_case "NaN written by an older build" "'Bees': \"NaN\" is not a finite 32-bit number" '{"Coins": {"int": 7}, "Bees": {"float": "NaN"}}'
save_case "a float beyond its range" "'Bees': 1e39 is not a finite 32-bit number" '{"Coins": {"int": 7}, "Bees": {"float": 1e39}}'
save_case "cut short after an entry" "the rest of the file" '{"Coins": {"int": 7}, "Bees": {"flo'
save_case "garbage file" "is unreadable" '\x00\x01garbage'
d=$(mktemp -d "$work/data.XXXX"); printf '\xef\xbb\xbf{"Coins": {"int": 7}}' > "$d/preferences.json"
DATA=$d check "a UTF-8 byte-order mark" 0 log "Pebbleton starting" -- --frames 5
[[ -z $(ls "$d" | grep corrupt) ]] && grep -q '"Coins"' "$d/preferences.json" || { fail=$((fail + 1)); echo "FAIL  a byte-order mark set the file aside"; }
d=$(mktemp -d "$work/data.XXXX"); mkfifo "$d/preferences.json"
DATA=$d check "a pipe in place of preferences.json" 0 log "is unreadable (the file is empty (or is a pipe or a device))" -- --frames 5
d=$(mktemp -d "$work/data.XXXX"); mkfifo "$d/remote-config.json"
DATA=$d check "a pipe in place of remote-config.json" 0 log "scene loaded: 0.Splash" -- --frames 5
d=$(mktemp -d "$work/data.XXXX"); echo precious > "$work/outside"; ln -s "$work/outside" "$d/preferences.json.tmp"
DATA=$d check "a link at preferences.json.tmp" 0 log "removed the stale" -- --frames 5
[[ $(cat "$work/outside") == precious && ! -e "$d/preferences.json.tmp" && ! -L "$d/preferences.json.tmp" ]] || { fail=$((fail + 1)); echo "FAIL  the link was followed or left"; }

echo "== hostile asset files (in a window under Xvfb)"
svg_case() { # NAME FRAGMENT SVG-TEXT-FILE
  local a; a=$(assets_with sprites); cp "$3" "$a/sprites/mascot.svg"
  WINDOW=1 check "$1" 0 log "$2" -- --assets "$a" --frames 30 --window 640x360
}
head='<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="560" height="560">'
echo "$head<image href=\"/etc/hostname\" width=\"560\" height=\"560\"/></svg>" > "$work/local.svg"
svg_case "<image href> to a local file" "<image href=\"/etc/hostname\"> points outside the file" "$work/local.svg"
echo "$head<image xlink:href=\"http://127.0.0.1:9/x.png\" width=\"9\" height=\"9\"/></svg>" > "$work/net.svg"
svg_case "<image href> to the network" "points outside the file" "$work/net.svg"
echo "$head<rect width=\"9\" height=\"9\" style=\"fill:url(other.svg#p)\"/></svg>" > "$work/url.svg"
svg_case "a fill from another file" "uses url(other.svg" "$work/url.svg"
echo '<?xml version="1.0"?><!DOCTYPE svg [<!ENTITY a "aaaaaaaaaaaaaaaa"><!ENTITY b "&a;&a;&a;&a;&a;&a;&a;&a;">]>'"$head<text>&b;</text></svg>" > "$work/dtd.svg"
svg_case "a DTD with entities" "DTD" "$work/dtd.svg"
echo '<svg xmlns="http://www.w3.org/2000/svg" width="1000000000" height="1000000000"><circle cx="5e8" cy="5e8" r="4e8" fill="red"/></svg>' > "$work/huge.svg"
svg_case "a sprite 10^9 units wide" "beyond 16384 units" "$work/huge.svg"
python3 -c "
import random; random.seed(1)
with open('$work/big.svg','w') as f:
    f.write('<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"560\" height=\"560\">')
    while f.tell() < 50_000_000: f.write('<path d=\"M%d %d L%d %d Z\" fill=\"#%06x\"/>' % (random.randrange(560), random.randrange(560), random.randrange(560), random.randrange(560), random.randrange(1 << 24)))
    f.write('</svg>')"
svg_case "a 50 MB sprite" "at most 1024 KB are read" "$work/big.svg"
a=$(assets_with sprites); rm "$a/sprites/mascot.svg"; mkfifo "$a/sprites/mascot.svg"
check "a pipe in place of a sprite"    2 err "mascot.svg: the file is empty (or is a pipe or a device)" -- --assets "$a"

wav() { # FILE RATE DECLARED-BYTES ACTUAL-BYTES
  python3 -c "
import struct,sys
f,rate,declared,actual=sys.argv[1],int(sys.argv[2]),int(sys.argv[3]),int(sys.argv[4])
h=b'RIFF'+struct.pack('<I',36+actual)+b'WAVE'+b'fmt '+struct.pack('<IHHIIHH',16,1,1,rate,rate*2,2,16)+b'data'+struct.pack('<I',declared)
open(f,'wb').write(h+bytes(actual))" "$@"
}
a=$(assets_with sounds); wav "$a/sounds/letter_a.wav" 1 4000 4000
check "a WAV at 1 Hz"                  2 err "letter_a.wav: a sample rate of 1 Hz" -- --assets "$a"
a=$(assets_with sounds); wav "$a/sounds/letter_a.wav" 44100 1400000000 4000
check "a WAV whose data runs past the file" 2 err "the header says 1400000000 bytes of sound but the file holds 4000" -- --assets "$a"
a=$(assets_with sounds); rm "$a/sounds/letter_a.wav"; mkfifo "$a/sounds/letter_a.wav"
check "a pipe in place of a WAV"       2 err "letter_a.wav: the file is empty (or is a pipe or a device)" -- --assets "$a"
a=$(assets_with scenes); rm "$a/scenes/0.Splash.yaml"; mkfifo "$a/scenes/0.Splash.yaml"
check "a pipe in place of a scene file" 2 err "scenes/0.Splash.yaml: cannot read the file: the file is empty (or is a pipe" -- --assets "$a"
a=$(assets_with sounds); wav "$a/sounds/letter_a.wav" 8000 1440000 1440000
check "a WAV 90 s long"                0 log "only its first 60 s are played" -- --assets "$a" --frames 5

echo "hostile inputs: $pass as expected, $fail not"
[[ $fail == 0 ]]
