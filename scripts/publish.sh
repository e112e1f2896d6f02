#!/usr/bin/env bash
# Makes the release archives: a self-contained, single-folder build of the game for each runtime
# (linux-x64 and win-x64 unless others are named), compiled ahead of time (ReadyToRun), with the
# players' README, the game's licence and the notices of what it is built on, and for Linux a
# .desktop entry and the icon the game draws itself.
#
#   scripts/publish.sh [--out DIR] [RUNTIME...]
#
# The archives land in DIR (default artifacts/): redod-VERSION-linux-x64.tar.gz and
# redod-VERSION-win-x64.zip, VERSION being the one in Directory.Build.props.
#
# Not trimmed: the game binds its buttons and delayed actions to methods by name, which the trimmer
# cannot see, so a trimmed build would lose them.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out="$root/artifacts"
runtimes=()
while [ $# -gt 0 ]; do
    case "$1" in
        --out) out=$(mkdir -p "$2" && cd "$2" && pwd); shift 2 ;;
        -h|--help) sed -n '2,12p' "$0"; exit 0 ;;
        *) runtimes+=("$1"); shift ;;
    esac
done
[ ${#runtimes[@]} -gt 0 ] || runtimes=(linux-x64 win-x64)

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props" | head -n 1)
[ -n "$version" ] || { echo "publish: no <Version> in Directory.Build.props" >&2; exit 1; }
mkdir -p "$out"

for rid in "${runtimes[@]}"; do
    name="redod-$version-$rid"
    stage="$out/stage/$name"
    rm -rf "$stage"
    echo "publish: $name"
    dotnet publish "$root/src/Redod.Desktop/Redod.Desktop.csproj" -c Release -r "$rid" --self-contained true \
        -p:PublishReadyToRun=true -p:PublishTrimmed=false -p:DebugType=none -p:GenerateDocumentationFile=false \
        -o "$stage" --nologo -v quiet
    # The players start "redod": the apphost finds its program by the name it was built with.
    case "$rid" in
        win-*) mv "$stage/Redod.Desktop.exe" "$stage/redod.exe" ;;
        *) mv "$stage/Redod.Desktop" "$stage/redod" ;;
    esac
    cp "$root/packaging/README-players.txt" "$stage/README.txt"
    mkdir -p "$stage/licenses"
    cp "$root/packaging/THIRD-PARTY-NOTICES.txt" "$stage/licenses/"
    cp "$root/src/Redod.Desktop/Assets/Fonts/LICENSE-DejaVu.txt" "$stage/licenses/"
    cp "$root/LICENSE.txt" "$stage/LICENSE.txt"
    rm -f "$out/$name.tar.gz" "$out/$name.zip"
    case "$rid" in
        linux-*)
            cp "$root/packaging/redod.desktop" "$stage/"
            "$stage/redod" --export-icon "$stage/redod.png" >/dev/null
            tar -C "$out/stage" -czf "$out/$name.tar.gz" "$name"
            echo "publish: $out/$name.tar.gz"
            ;;
        *)
            (cd "$out/stage" && python3 -m zipfile -c "$out/$name.zip" "$name")
            echo "publish: $out/$name.zip"
            ;;
    esac
done
rm -rf "$out/stage"
