#!/usr/bin/env bash
# Time from launch to the window's first frame, on the built Release game (not `dotnet run`, whose
# build check would be counted too), under a private Xvfb at 1280x720: RUNS plain starts (default 7),
# each from a fresh data folder into the first scene, as a player starts. The game logs how long each
# phase of its start took; this prints the minimum, median and maximum of the whole and of each
# phase, and of the CPU seconds of the whole run (its first 30 frames and its exit); last, the first
# frame's median over the window phase's median, which is how much of the wait is not the window.
# The first launch of a build records the methods its start compiles just in time (the start-up
# profile beside the game's files) and every later one compiles them ahead on other cores: that
# first launch is made, and shown on its own, before the measured ones, which start as a player's
# every later launch does.
# Usage: bench/window-startup.sh [RUNS]
set -euo pipefail

runs="${1:-7}"
source "$(dirname "${BASH_SOURCE[0]}")/window-setup.sh"

TIMEFORMAT='%U %S'
rm -f "$out/window.jitprofile"
dotnet "$out/Showroom.dll" --screenshot "$data/first.png" --data-dir "$data/first" >/dev/null 2>&1 || true
echo "first launch of the build (records the start-up profile): $(grep -h -m1 -o 'first frame [0-9.]* s' "$data/first/engine.log" 2>/dev/null || echo 'no first frame')"
for run in $(seq 1 "$runs"); do
    cpu="$( { time dotnet "$out/Showroom.dll" --screenshot "$data/$run.png" --data-dir "$data/$run" >/dev/null 2>&1; } 2>&1 )" || true
    line="$(grep -h -m1 'start-up: first frame' "$data/$run/engine.log" 2>/dev/null)" || { echo "failed 1"; continue; }
    echo "$line" | sed 's/.*start-up: first frame \([0-9.]*\) s after launch (\(.*\))/first-frame \1, \2/' | tr -d ',' \
        | awk -v cpu="$cpu" '{ for (i = 1; i < NF; i += 2) print $i, $(i + 1); split(cpu, c, " "); print "cpu", c[1] + c[2] }'
done | awk '
    $1 == "failed" { failed++; next }
    { values[$1] = values[$1] " " $2; if (!($1 in seen)) { seen[$1] = 1; order[++n] = $1 } }
    END {
        for (k = 1; k <= n; k++) {
            name = order[k]; count = split(values[name], v, " ")
            for (i = 1; i <= count; i++) for (j = i + 1; j <= count; j++) if (v[j] < v[i]) { t = v[i]; v[i] = v[j]; v[j] = t }
            printf "%-12s min %.3f  median %.3f  max %.3f s  (%d runs)\n", name, v[1], v[int((count + 1) / 2)], v[count], count
            median[name] = v[int((count + 1) / 2)]
        }
        if (median["window"] > 0) printf "first frame / window: %.2f (medians)\n", median["first-frame"] / median["window"]
        if (failed) printf "%d runs drew no first frame\n", failed
    }'
