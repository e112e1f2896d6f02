#!/usr/bin/env bash
# Proves the Linux release starts on a machine without the .NET SDK: publishes the linux-x64 archive,
# unpacks it into a fresh folder and runs the game from it headless, in an environment emptied of
# everything but PATH=/usr/bin:/bin with no dotnet to be found, through the menu and then into the
# school. Exits 1 with the game's output when a run fails or the log does not begin with the
# version (or the archive lacks one of its parts), 3 when this machine cannot hide the SDK from the run.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

"$root/scripts/publish.sh" --out "$work/out" linux-x64 >/dev/null
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props" | head -n 1)
mkdir -p "$work/unpacked" "$work/home"
tar -C "$work/unpacked" -xzf "$work/out/redod-$version-linux-x64.tar.gz"
folder="$work/unpacked/redod-$version-linux-x64"
game="$folder/redod"
for part in redod README.txt LICENSE.txt licenses/THIRD-PARTY-NOTICES.txt redod.desktop redod.png; do
    [ -s "$folder/$part" ] || { echo "check-release: the archive has no $part" >&2; exit 1; }
done

# Where dotnet sits on /usr/bin:/bin (as on machines with the SDK), its folder is hidden under an
# empty one for the run, in a mount namespace of the run's own (as root, or else inside a user
# namespace where the system allows one). Exit code 3 says it cannot be hidden here.
sdk=$(PATH=/usr/bin:/bin command -v dotnet || true)
sdk_home=${sdk:+$(dirname "$(readlink -f "$sdk")")}
hide=()
if [ -n "$sdk_home" ]; then
    if unshare --mount true 2>/dev/null; then
        hide=(unshare --mount)
    elif unshare --user --map-root-user --mount true 2>/dev/null; then
        hide=(unshare --user --map-root-user --mount)
    else
        echo "check-release: dotnet is on /usr/bin:/bin and cannot be hidden here (unshare refused), so the check would prove nothing" >&2
        exit 3
    fi
fi

clean_run() {
    local status=0
    if [ -n "$sdk_home" ]; then
        "${hide[@]}" sh -c 'mount -t tmpfs none "$1" && shift && exec "$@"' sh "$sdk_home" \
            env -i PATH=/usr/bin:/bin HOME="$work/home" "$game" "$@" >"$work/run.log" 2>&1 || status=$?
    else
        env -i PATH=/usr/bin:/bin HOME="$work/home" "$game" "$@" >"$work/run.log" 2>&1 || status=$?
    fi
    if [ "$status" -ne 0 ]; then
        echo "check-release: '$*' failed ($status):" >&2
        cat "$work/run.log" >&2
        exit 1
    fi
}

clean_run --headless --mute --seconds 30
clean_run --headless --mute --seconds 20 --play school
first=$(head -n 1 "$work/home/.local/state/redod/redod.log")
case "$first" in
    *"Redod $version starting"*) ;;
    *) echo "check-release: the log begins \"$first\"" >&2; exit 1 ;;
esac
echo "check-release: redod-$version-linux-x64 runs without the SDK"
