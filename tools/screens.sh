#!/usr/bin/env bash
# The gallery: renders every screen of the game in a real window to PNGs named after the screen
# (Main.png, Settings.png, Hud.png, Win.png, ...) in FOLDER (docs/screens/ by default), so a reviewer
# sees each one without playing; a screen pictured in a further state adds what it shows after a dash
# (Dashboard-empty.png). Plays tools/screens-menu.scn, tools/screens-gameplay.scn and
# tools/screens-books.scn, each from a fresh data folder, on a private Xvfb (tools/Showroom.Xvfb) when
# there is no display. SIZE=WIDTHxHEIGHT renders at another size (borderless full screen on an Xvfb of that size); the committed gallery is 1280x720.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="${1:-$root/docs/screens}"
size="${SIZE:-1280x720}"
if [[ ! "$size" =~ ^[0-9]+x[0-9]+$ ]]; then
    echo "SIZE must be WIDTHxHEIGHT, not '$size'" >&2
    exit 2
fi

mkdir -p "$out"
export SCREENS="$(cd "$out" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build "$root/src/Showroom.Desktop" -c Release --nologo -v quiet >/dev/null
game="$root/src/Showroom.Desktop/bin/Release/net10.0/Showroom"
if [[ -z "${DISPLAY:-}" ]]; then
    dotnet build "$root/tools/Showroom.Xvfb" -c Release --nologo -v quiet >/dev/null
fi

for part in menu gameplay books; do
    data="$work/$part"
    mkdir -p "$data"
    scenario="$work/$part.scn"
    {
        # Full screen fills an Xvfb of the chosen size; at 1280x720 it is the window's own size.
        echo "pref set FULLSCREEN int 1"
        cat "$root/tools/screens-$part.scn"
    } >"$scenario"
    run=("$game" --data-dir "$data" --seed 5 --script "$scenario")
    if [[ -z "${DISPLAY:-}" ]]; then
        dotnet "$root/tools/Showroom.Xvfb/bin/Release/net10.0/Showroom.Xvfb.dll" --screen "$size" "${run[@]}"
    else
        "${run[@]}"
    fi
done

echo "saved the screens in $SCREENS"
