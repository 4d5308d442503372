#!/usr/bin/env bash
# Frames per second of the real window, uncapped, at 1280x720 under a private Xvfb: first a scene
# that draws nothing (the cost of the window itself), then the gameplay scene, the menu scene with its
# turntable (which must run at least as fast as the gameplay scene), then a lot with 100 furnished
# ramps in view at HIGH graphics quality (the default), at MEDIUM and at LOW, in the same run (the
# gameplay scene and the lot twice each, taking turns, so a machine whose load drifts weighs on all
# alike; the mean of the two is shown); the lot at HIGH against the gameplay scene (at least 0.6x)
# and LOW against HIGH (at least 1.5x), the mesh draws and triangles of each; then, for each, where
# a frame went. Last, a scripted minute of play (bench/scripted-minute.scn: from the menu into the
# showroom, walking, a sale with its flying cash and confetti, an interstitial, the menu and back)
# played uncapped: its median, p99 and longest frame, and the phase of each frame over three medians.
# Usage: bench/window-fps.sh [SECONDS]   (default 5)
set -euo pipefail

seconds="${1:-5}"
source "$(dirname "${BASH_SOURCE[0]}")/window-setup.sh"

# Prints the scene's frames per second; keeps the bench's own account of the frame in $data/RUN.txt.
# measure SCENE [RUN]: RUN names the data folder, which may hold saved settings already.
measure() {
    local run="${2:-$1}"
    dotnet "$out/Showroom.dll" --bench "$seconds" --scene "$1" --data-dir "$data/$run" 2>"$data/$run.txt" \
        | sed -n 's/^fps: //p'
}

# save_int RUN KEY VALUE: saves an int preference in RUN's data folder before RUN is measured.
save_int() {
    printf 'pref set %s int %s\nframes 1\n' "$2" "$3" >"$data/$1.scn"
    dotnet "$out/Showroom.dll" --headless --data-dir "$data/$1" --script "$data/$1.scn" >/dev/null
}

# The lot at LOW and MEDIUM graphics quality (1 LOW, 2 MEDIUM, 3 HIGH); the menu as a returning
# player sees it, past the first launch's privacy page.
save_int FurnishedLot-LOW GRAPHICS_QUALITY 1
save_int FurnishedLot-MEDIUM GRAPHICS_QUALITY 2
save_int MainMenu PRIVACY_POLICY_ID 1
empty="$(measure Empty)"
gameplay_first="$(measure GamePlay)"
menu="$(measure MainMenu)"
furnished_first="$(measure FurnishedLot)"
medium_first="$(measure FurnishedLot FurnishedLot-MEDIUM)"
low_first="$(measure FurnishedLot FurnishedLot-LOW)"
gameplay_second="$(measure GamePlay)"
furnished_second="$(measure FurnishedLot)"
medium_second="$(measure FurnishedLot FurnishedLot-MEDIUM)"
low_second="$(measure FurnishedLot FurnishedLot-LOW)"
gameplay=$(( (gameplay_first + gameplay_second) / 2 ))
furnished=$(( (furnished_first + furnished_second) / 2 ))
medium=$(( (medium_first + medium_second) / 2 ))
low=$(( (low_first + low_second) / 2 ))
echo "empty window: fps: $empty"
echo "gameplay:     fps: $gameplay ($gameplay_first, $gameplay_second)"
echo "menu:         fps: $menu"
echo "100 ramps:    fps: $furnished ($furnished_first, $furnished_second)"
echo "100 ramps, MEDIUM quality: fps: $medium ($medium_first, $medium_second)"
echo "100 ramps, LOW quality: fps: $low ($low_first, $low_second)"
awk -v e="$empty" -v g="$gameplay" 'BEGIN { printf "frame time: empty %.2f ms, gameplay %.2f ms, gameplay costs %.1fx the empty window\n", 1000/e, 1000/g, e/g }'
awk -v m="$menu" -v g="$gameplay" 'BEGIN { printf "menu against gameplay: %.2fx the frames per second (%s)\n", m / g, (m >= g) ? "at least as fast" : "SLOWER" }'
awk -v h="$furnished" -v l="$low" 'BEGIN { printf "100 ramps: LOW runs at %.2fx the frames per second of HIGH (%s)\n", l / h, (l >= 1.5 * h) ? "at least 1.5x" : "LESS THAN 1.5x" }'
awk -v h="$furnished" -v g="$gameplay" 'BEGIN { printf "100 ramps at HIGH against gameplay: %.2fx the frames per second (%s)\n", h / g, (h >= 0.6 * g) ? "at least 0.6x" : "LESS THAN 0.6x" }'
# draws RUN: the mesh draws and triangles of RUN's last frame.
draws() { sed -n 's/.*mesh draws per frame: \([0-9]*\), triangles per frame: \([0-9]*\).*/\1 draws, \2 triangles/p' "$data/$1.txt"; }
echo "mesh draws: gameplay $(draws GamePlay); 100 ramps HIGH $(draws FurnishedLot); MEDIUM $(draws FurnishedLot-MEDIUM); LOW $(draws FurnishedLot-LOW)"
for run in Empty GamePlay MainMenu FurnishedLot FurnishedLot-MEDIUM FurnishedLot-LOW; do
    echo "$run: $(grep -h -e '^per frame' -e '^frames' "$data/$run.txt" | sed 's/, renderer.*//' | paste -sd ';' - | sed 's/;/; /')"
done
dotnet "$out/Showroom.dll" --bench-script "$root/bench/scripted-minute.scn" --data-dir "$data/ScriptedMinute" 2>"$data/ScriptedMinute.txt" \
    || { grep '^step ' "$data/ScriptedMinute.txt" >&2; exit 1; }
