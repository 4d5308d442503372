#!/usr/bin/env bash
# Frames per second of the real window, uncapped, at 1280x720 under a private Xvfb: first a scene
# that draws nothing (the cost of the window itself), then the gameplay scene, the menu scene with its
# turntable (which must run at least as fast as the gameplay scene), then a lot with 100 furnished
# ramps in view, in the same run; then, for each, the triangles and where a frame went.
# Usage: bench/window-fps.sh [SECONDS]   (default 5)
set -euo pipefail

seconds="${1:-5}"
source "$(dirname "${BASH_SOURCE[0]}")/window-setup.sh"

# Prints the scene's frames per second; keeps the bench's own account of the frame in $data/NAME.txt.
measure() {
    DISPLAY=":$display" dotnet "$out/Showroom.dll" --bench "$seconds" --scene "$1" --data-dir "$data/$1" 2>"$data/$1.txt" \
        | sed -n 's/^fps: //p'
}

empty="$(measure Empty)"
gameplay="$(measure GamePlay)"
menu="$(measure MainMenu)"
furnished="$(measure FurnishedLot)"
echo "empty window: fps: $empty"
echo "gameplay:     fps: $gameplay"
echo "menu:         fps: $menu"
echo "100 ramps:    fps: $furnished"
awk -v e="$empty" -v g="$gameplay" 'BEGIN { printf "frame time: empty %.2f ms, gameplay %.2f ms, gameplay costs %.1fx the empty window\n", 1000/e, 1000/g, e/g }'
awk -v m="$menu" -v g="$gameplay" 'BEGIN { printf "menu against gameplay: %.2fx the frames per second (%s)\n", m / g, (m >= g) ? "at least as fast" : "SLOWER" }'
for scene in Empty GamePlay MainMenu FurnishedLot; do
    echo "$scene: $(grep -h -e '^per frame' -e '^frames' "$data/$scene.txt" | sed 's/, renderer.*//' | paste -sd ';' - | sed 's/;/; /')"
done
