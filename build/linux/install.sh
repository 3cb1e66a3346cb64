#!/bin/sh
# Adds Morvanta to this user's application menu, started from the folder this script is in.
#
#   ./install.sh              install, or move the menu entry to this folder
#   ./install.sh --uninstall  remove exactly what the last install added
#
# Installs the launcher entry into $XDG_DATA_HOME/applications and the icons into $XDG_DATA_HOME/icons/hicolor
# (~/.local/share when XDG_DATA_HOME is unset or relative), and lists every file and folder it made in
# $XDG_DATA_HOME/morvanta/desktop-install.list, with a checksum of each file, which --uninstall reads. Nothing else is
# touched: a file in the way that an install did not write (the player's own launcher, say) stops the install before
# it changes anything, and --uninstall keeps a file that was changed since it was written.
set -eu

usage() {
    echo "usage: $0 [--uninstall]" >&2
    exit 2
}

case $# in
    0) action=install ;;
    1) [ "$1" = "--uninstall" ] || usage; action=uninstall ;;
    *) usage ;;
esac

case ${XDG_DATA_HOME:-} in
    /*) data_home=$XDG_DATA_HOME ;;
    *) data_home=${HOME:?HOME is not set}/.local/share ;;
esac

newline='
'
case $data_home in
    *"$newline"*) echo "install.sh: the data folder's name holds a line break; nothing was done" >&2; exit 1 ;;
esac

list_dir=$data_home/morvanta
list=$list_dir/desktop-install.list

# The checksum and size of a file, as the list records them.
sum_of() {
    set -- $(cksum < "$1")
    printf '%s:%s' "$1" "$2"
}

# Whether the last install wrote this file and it is unchanged since (lists of older installs hold no checksums).
ours() {
    [ -f "$list" ] && [ -f "$1" ] && [ ! -L "$1" ] || return 1
    grep -Fxq -- "file $(sum_of "$1") $1" "$list" || grep -Fxq -- "file $1" "$list"
}

# Removes what the list names, newest first: its files that are unchanged since, then the folders the install made
# if they are empty now.
uninstall() {
    [ -f "$list" ] || return 0
    sed '1!G;h;$!d' "$list" | while IFS= read -r line; do
        path=${line#* }
        case $line in
            "file /"*) ;;
            "file "*) path=${path#* } ;;
        esac
        case $line in
            "file "*)
                if ours "$path"; then
                    rm -f -- "$path"
                elif [ -e "$path" ] || [ -L "$path" ]; then
                    echo "install.sh: kept $path: it changed after the install wrote it" >&2
                fi ;;
            "dir "*) rmdir -- "$path" 2>/dev/null || true ;;
        esac
    done
    rm -f -- "$list"
    if [ -f "$list_dir/.made-by-desktop-install" ]; then
        rm -f -- "$list_dir/.made-by-desktop-install"
        rmdir -- "$list_dir" 2>/dev/null || true
    fi
}

if [ "$action" = uninstall ]; then
    if [ -f "$list" ]; then
        uninstall
        echo "Morvanta's menu entry and icons are removed."
    else
        echo "Morvanta's menu entry is not installed for this user (no $list)."
    fi
    exit 0
fi

here=$(cd "$(dirname "$0")" && pwd -P)
executable=$here/morvanta
case $here in
    *"$newline"*) echo "install.sh: this folder's name holds a line break; move it and try again" >&2; exit 1 ;;
esac
[ -x "$executable" ] || { echo "install.sh: $executable is missing; run the script from the unpacked archive" >&2; exit 1; }

entry=$data_home/applications/morvanta.desktop
targets=$entry
for icon in "$here"/icons/hicolor/*/apps/morvanta.png; do
    size=$(basename -- "$(dirname -- "$(dirname -- "$icon")")")
    targets="$targets$newline$data_home/icons/hicolor/$size/apps/morvanta.png"
done

# Nothing is replaced that an install did not write: the player's own launcher or icon stops the install untouched.
foreign=$(printf '%s\n' "$targets" | while IFS= read -r target; do
    if { [ -e "$target" ] || [ -L "$target" ]; } && ! ours "$target"; then
        printf '  %s\n' "$target"
    fi
done)
if [ -n "$foreign" ]; then
    printf 'install.sh: these files were not written by install.sh (or changed since), so nothing was installed:\n%s\n' "$foreign" >&2
    echo "Move them away (or delete them) and run install.sh again." >&2
    exit 1
fi

# A reinstall replaces the previous one, which may point at another folder.
uninstall

if [ ! -d "$list_dir" ]; then
    mkdir -p -- "$list_dir"
    : > "$list_dir/.made-by-desktop-install"
fi
: > "$list"

# Makes the folder and its missing parents, listing each one it made (outermost first).
make_dir() {
    [ -d "$1" ] && return 0
    make_dir "$(dirname -- "$1")"
    mkdir -- "$1"
    printf 'dir %s\n' "$1" >> "$list"
}

put_file() { # SOURCE TARGET
    make_dir "$(dirname -- "$2")"
    cp -- "$1" "$2"
    chmod 644 -- "$2"
    printf 'file %s %s\n' "$(sum_of "$2")" "$2" >> "$list"
}

for icon in "$here"/icons/hicolor/*/apps/morvanta.png; do
    size=$(basename -- "$(dirname -- "$(dirname -- "$icon")")")
    put_file "$icon" "$data_home/icons/hicolor/$size/apps/morvanta.png"
done

# Exec takes a quoted argument: \ " ` $ are escaped inside the quotes, backslashes are doubled once more for the
# value itself, and % is doubled (it starts a field code). TryExec is a plain value: only backslashes are doubled.
quoted=$(printf '%s' "$executable" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
plain=$(printf '%s' "$executable" | sed -e 's/\\/\\\\/g')
make_dir "$(dirname -- "$entry")"
while IFS= read -r line; do
    case $line in
        Exec=*) printf 'Exec="%s"\nTryExec=%s\n' "$quoted" "$plain" ;;
        *) printf '%s\n' "$line" ;;
    esac
done < "$here/morvanta.desktop" > "$entry"
chmod 644 -- "$entry"
printf 'file %s %s\n' "$(sum_of "$entry")" "$entry" >> "$list"

echo "Morvanta is in your application menu, started from $here."
echo "Run '$0 --uninstall' to remove the menu entry and icons again."
