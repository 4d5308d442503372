# Sourced by the window benches: builds the Release game, starts a private Xvfb at 1280x720 and sets
# $root, $out (the built game's folder), $display (the Xvfb's number) and $data (a scratch folder),
# all cleaned up when the bench exits.
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$root/src/Showroom.Desktop/bin/Release/net10.0"

dotnet build "$root/src/Showroom.Desktop" -c Release --nologo -v quiet >/dev/null

if ! command -v Xvfb >/dev/null; then
    echo "Xvfb is not installed (apt-get install xvfb)" >&2
    exit 1
fi

exec 3< <(Xvfb -displayfd 1 -screen 0 1280x720x24 -nolisten tcp 2>/dev/null)
xvfb_pid=$!
read -r display <&3
data="$(mktemp -d)"
trap 'kill "$xvfb_pid" 2>/dev/null || true; rm -rf "$data"' EXIT
