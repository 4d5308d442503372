#!/usr/bin/env bash
# Makes the README's picture, docs/screenshot.png: plays tools/screenshot.scn in a real window
# (on a private Xvfb, by tools/Showroom.Xvfb, when there is no display) from a fresh data folder, and
# saves the frame.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="${1:-$root/docs/screenshot.png}"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

mkdir -p "$(dirname "$out")"
export SCREENSHOT_FILE="$out"
run=(dotnet run --project "$root/src/Showroom.Desktop" -- --data-dir "$data" --seed 5 --script "$root/tools/screenshot.scn")
if [[ -z "${DISPLAY:-}" ]]; then
    dotnet run --project "$root/tools/Showroom.Xvfb" -- "${run[@]}"
else
    "${run[@]}"
fi
echo "saved $out"
