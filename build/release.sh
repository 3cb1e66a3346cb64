#!/usr/bin/env bash
# Builds the archives a player downloads: a self-contained, trimmed build of the game per platform, named with the
# version from Directory.Build.props. Linux gets a native build (NativeAOT: no JIT, the quickest start and the least
# memory); the others, whose native toolchains are not here, ReadyToRun code in the single-file bundle.
#
#   build/release.sh [--untrimmed] [--out DIR] [RID ...]
#
# RIDs: linux-x64, win-x64, osx-arm64, osx-x64 (default: all four). Archives go to artifacts/release/ (or DIR):
#   morvanta-VERSION-linux-x64.tar.gz  folder with the game, its icons, a launcher entry and install.sh
#   morvanta-VERSION-win-x64.zip       folder with Morvanta.exe (icon embedded) and its files
#   morvanta-VERSION-osx-*.zip         Morvanta.app with Info.plist and Morvanta.icns
# Each also holds the player's README.txt (build/player/) and the LICENSE at its top.
# --untrimmed keeps every framework assembly and builds no native code (to compare sizes, or to rule trimming and the
# native compiler out when a build misbehaves).
# Needs the .NET SDK; the Linux build clang and zlib (Debian: clang, zlib1g-dev), the Windows icon ImageMagick
# (convert), the macOS one png2icns (Debian: icnsutils).
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
cd "$root"

out=$root/artifacts/release
trimmed=true
rids=()
while [ $# -gt 0 ]; do
    case $1 in
        --untrimmed) trimmed=false ;;
        --out) out=$(realpath -m "${2:?--out needs a folder}"); shift ;;
        linux-x64 | win-x64 | osx-arm64 | osx-x64) rids+=("$1") ;;
        *) echo "release.sh: unknown argument '$1' (see the top of $0)" >&2; exit 2 ;;
    esac
    shift
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)

need() { # TOOL WHY
    command -v "$1" >/dev/null 2>&1 || { echo "release.sh: $2 needs '$1', which is not installed" >&2; exit 1; }
}
need dotnet "every build"
for rid in "${rids[@]}"; do
    case $rid in
        linux-*) [ "$trimmed" = false ] || need clang "the native Linux build" ;;
        win-*) need convert "the Windows icon (ImageMagick)" ;;
        osx-*) need png2icns "the macOS icon (icnsutils)" ;;
    esac
done

version=$(dotnet msbuild src/Morvanta.Desktop -getProperty:Version)
[[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+([-+][0-9A-Za-z.-]+)?$ ]] \
    || { echo "release.sh: the project's version '$version' is not of the form 1.2.3" >&2; exit 1; }
suffix=$([ "$trimmed" = true ] && echo "" || echo "-untrimmed")

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# Builds keep their own intermediate folders, so a release never disturbs the working tree's bin/ and obj/.
artifacts=$work/build

echo "Morvanta $version: painting the icons"
dotnet build src/Morvanta.Desktop -c Release --artifacts-path "$artifacts" -o "$work/host" -v quiet -nologo >/dev/null
icons=$work/icons
dotnet "$work/host/Morvanta.Desktop.dll" --export-icons "$icons"

publish() { # RID [extra msbuild arguments]: the published folder's path on stdout
    local rid=$1 code=()
    shift
    if [ "$trimmed" = true ]; then
        case $rid in
            linux-*) code=(-p:PublishAot=true) ;;
            *) code=(-p:PublishReadyToRun=true) ;;
        esac
    fi
    dotnet publish src/Morvanta.Desktop -c Release -r "$rid" --artifacts-path "$artifacts" -o "$work/publish/$rid" \
        -p:PublishTrimmed="$trimmed" "${code[@]}" -v quiet -nologo "$@" >&2
    echo "$work/publish/$rid"
}

# What every archive holds beside the game, at its top: the player's README and the licence.
stage_player_papers() { # TARGET
    cp build/player/README.txt "$1/README.txt"
    cp LICENSE "$1/LICENSE"
}

# The game's files as a player's folder holds them: the executable under its player-facing name, the native
# library and the content folder beside it (no debug symbols, managed or native).
stage_game() { # PUBLISHED TARGET EXECUTABLE-NAME
    mkdir -p "$2"
    local built
    for built in "$1"/*; do
        case $(basename "$built") in
            Morvanta.Desktop | Morvanta.Desktop.exe) cp "$built" "$2/$3" ;;
            *.pdb | *.dbg) ;;
            *) cp -R "$built" "$2/" ;;
        esac
    done
    chmod 755 "$2/$3"
}

package_linux() { # RID
    local name=morvanta-$version-$1$suffix
    local folder=$work/stage/$name
    stage_game "$(publish "$1")" "$folder" morvanta
    local size
    for size in 16 22 24 32 48 64 128 256 512; do
        mkdir -p "$folder/icons/hicolor/${size}x${size}/apps"
        cp "$icons/morvanta-$size.png" "$folder/icons/hicolor/${size}x${size}/apps/morvanta.png"
    done
    cp build/linux/morvanta.desktop "$folder/"
    stage_player_papers "$folder"
    install -m 755 build/linux/install.sh "$folder/install.sh"
    tar -C "$work/stage" --owner=0 --group=0 --numeric-owner -czf "$out/$name.tar.gz" "$name"
    echo "$out/$name.tar.gz"
}

package_windows() { # RID
    local name=morvanta-$version-$1$suffix
    convert "$icons"/morvanta-{16,24,32,48,64,256}.png "$work/morvanta.ico"
    stage_game "$(publish "$1" -p:ReleaseIconFile="$work/morvanta.ico")" "$work/stage/$name" Morvanta.exe
    stage_player_papers "$work/stage/$name"
    (cd "$work/stage" && zip -qr -X "$out/$name.zip" "$name")
    echo "$out/$name.zip"
}

package_macos() { # RID
    local name=morvanta-$version-$1$suffix
    local bundle=$work/stage/$name/Morvanta.app
    stage_game "$(publish "$1")" "$bundle/Contents/MacOS" Morvanta
    mkdir -p "$bundle/Contents/Resources"
    png2icns "$bundle/Contents/Resources/Morvanta.icns" "$icons"/morvanta-{16,32,48,128,256,512,1024}.png >/dev/null
    # Finder wants plain numbers: the version without a pre-release or build suffix.
    sed -e "s/@VERSION@/${version%%[-+]*}/g" -e "s/@MINIMUM_MACOS@/$minimum_macos/g" \
        build/macos/Info.plist > "$bundle/Contents/Info.plist"
    printf 'APPL????' > "$bundle/Contents/PkgInfo"
    stage_player_papers "$work/stage/$name"
    (cd "$work/stage/$name" && zip -qr -X "$out/$name.zip" Morvanta.app README.txt LICENSE)
    echo "$out/$name.zip"
}

# The oldest macOS the bundle starts on: raylib's library in Raylib-cs 7.0.2 is built for macOS 15 and later (the
# .NET runtime's own binaries ask for 12). Read from the libraries' LC_BUILD_VERSION; check it when Raylib-cs changes.
minimum_macos=15.0

mkdir -p "$out"
for rid in "${rids[@]}"; do
    echo "Morvanta $version: $rid"
    rm -f "$out/morvanta-$version-$rid$suffix".*
    case $rid in
        linux-*) archive=$(package_linux "$rid") ;;
        win-*) archive=$(package_windows "$rid") ;;
        osx-*) archive=$(package_macos "$rid") ;;
    esac
    printf '  %s  %s bytes\n' "$archive" "$(stat -c %s "$archive")"
done
