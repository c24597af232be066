#!/usr/bin/env bash
# Re-runs every art and scene generator in a scratch copy of the tree and fails, naming each file, when what they
# write differs from what is committed: a hand edit of a generated file, or a generator change that was not re-run.
set -euo pipefail
cd "$(dirname "$0")/.."

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
cp -r tools assets "$work/"
for g in "$work"/tools/artgen/*.py "$work"/tools/scenegen/*.py; do
  [ "$(basename "$g")" = lib.py ] && continue
  if ! (cd "$work" && python3 "$g" >/dev/null 2>"$work/err"); then
    echo "regen-check: ${g#"$work"/} failed:"; cat "$work/err"; exit 1
  fi
done

status=0
while IFS= read -r line; do
  case "$line" in
    "Files assets/"*) f=${line#Files }; f=${f%% and *}; echo "regen-check: $f differs from what its generator writes"; status=1 ;;
    "Only in $work/assets"*) d=${line#Only in "$work"/}; echo "regen-check: ${d%%: *}/${d#*: } is written by a generator but not committed"; status=1 ;;
  esac
done < <(diff -rq assets "$work/assets" || true)
[ $status -eq 0 ] && echo "regen-check: every generated file matches its generator"
exit $status
