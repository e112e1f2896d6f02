#!/usr/bin/env bash
# Counts how often the game's window opens on a bare X server (Xvfb, no window manager): starts the
# Release build STARTS times (default 500), spread over SERVERS private X servers (default 8), each
# start with fresh settings and log folders, to its first frames and out again (--seconds 0.5, muted,
# no adverts). Prints one `name value` a line and the exit code of every start that failed; exits 1
# when any start failed, 3 when there is no Xvfb.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
starts=${1:-500}
servers=${2:-8}
command -v Xvfb >/dev/null || { echo "count-window-starts: no Xvfb (apt-get install xvfb)" >&2; exit 3; }
work=$(mktemp -d)
pids=()
cleanup() {
    for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done
    rm -rf "$work"
}
trap cleanup EXIT

dotnet build -c Release "$root/src/Redod.Desktop" >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; exit 1; }
game="$root/src/Redod.Desktop/bin/Release/net10.0/Redod.Desktop.dll"

# One lane: its own X server (the number it picked itself), then its share of the starts in turn.
lane() {
    local lane=$1 count=$2 fd display
    exec {fd}<> <(:)
    Xvfb -displayfd "$fd" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
    echo $! >"$work/xvfb-$lane.pid"
    read -r -u "$fd" number
    display=":$number"
    for ((i = 0; i < count; i++)); do
        local run="$work/run-$lane-$i" status=0
        mkdir -p "$run"
        # The subshell keeps the shell's own "Segmentation fault" note out of the figures.
        (DISPLAY=$display WAYLAND_DISPLAY= REDOD_CONFIG_DIR="$run/config" XDG_STATE_HOME="$run/state" \
            dotnet "$game" --mute --no-ads --seconds 0.5 >"$run/out" 2>"$run/err") 2>/dev/null || status=$?
        echo "$status" >>"$work/codes-$lane"
        [ "$status" -eq 0 ] && rm -rf "$run"
    done
    kill "$(cat "$work/xvfb-$lane.pid")" 2>/dev/null || true
}

for ((lane = 0; lane < servers; lane++)); do
    share=$(( starts / servers + (lane < starts % servers ? 1 : 0) ))
    lane "$lane" "$share" &
    pids+=($!)
done
wait "${pids[@]}"
pids=()

codes=$(cat "$work"/codes-* 2>/dev/null || true)
total=$(grep -c . <<<"$codes" || true)
failed=$(grep -vc '^0$' <<<"$codes" || true)
echo "window_starts $total"
echo "window_start_failures $failed"
if [ "$failed" -gt 0 ]; then
    grep -v '^0$' <<<"$codes" | sort | uniq -c | while read -r n code; do echo "window_start_exit_$code $n"; done
    exit 1
fi
