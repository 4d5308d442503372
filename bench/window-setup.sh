# Sourced by the window benches: builds the Release game, runs the bench again on a private Xvfb at
# 1280x720 of its own (tools/Showroom.Xvfb, which stops the server when the bench ends) and sets
# $root, $out (the built game's folder) and $data (a scratch folder, removed when the bench exits).
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$root/src/Showroom.Desktop/bin/Release/net10.0"

if [[ -z "${SHOWROOM_BENCH_ON_XVFB:-}" ]]; then
    dotnet build "$root/src/Showroom.Desktop" -c Release --nologo -v quiet >/dev/null
    dotnet build "$root/tools/Showroom.Xvfb" -c Release --nologo -v quiet >/dev/null
    export SHOWROOM_BENCH_ON_XVFB=1
    exec dotnet "$root/tools/Showroom.Xvfb/bin/Release/net10.0/Showroom.Xvfb.dll" bash "$0" "$@"
fi

data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
