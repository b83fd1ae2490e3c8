#!/bin/sh
# Adds Brindle to this user's menu of applications, pointing at the folder this script lies in.
# Run it again after moving the folder; "--remove" takes the launcher and its icon out again.
set -eu

here=$(CDPATH='' cd -- "$(dirname -- "$0")" && pwd -P)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry=$data/applications/brindle.desktop
icon=$data/icons/hicolor/512x512/apps/brindle.png

refresh() {
    # Menus that keep caches see the change at once; the others on their next look.
    if command -v update-desktop-database >/dev/null 2>&1; then
        update-desktop-database -q "$data/applications" 2>/dev/null || true
    fi
    if command -v gtk-update-icon-cache >/dev/null 2>&1; then
        gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true
    fi
}

case ${1-} in
--remove)
    rm -f -- "$entry" "$icon"
    refresh
    echo "Brindle is no longer in the menu. Its folder and saved games are as they were."
    exit 0
    ;;
'') ;;
*)
    echo "Usage: $0 [--remove]" >&2
    exit 2
    ;;
esac

if [ ! -x "$here/Brindle" ] || [ ! -f "$here/brindle.png" ]; then
    echo "Run this from the unpacked Brindle folder: Brindle or brindle.png is missing from $here." >&2
    exit 1
fi
case $here in
*'
'*)
    echo "The folder's path holds a line break, which a launcher cannot name: move the folder." >&2
    exit 1
    ;;
esac

# An entry's texts escape each backslash; Exec also quotes its argument, where \ " ` and $ take a backslash first,
# and doubles each %.
program=$(printf '%s\n' "$here/Brindle" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
picture=$(printf '%s\n' "$icon" | sed -e 's/\\/\\\\/g')

mkdir -p -- "$data/applications" "$(dirname -- "$icon")"
cp -- "$here/brindle.png" "$icon"
cat >"$entry" <<ENTRY
[Desktop Entry]
Type=Application
Name=Brindle
Comment=Guide a species' evolution across a generated island
Exec="$program"
Icon=$picture
Terminal=false
Categories=Game;StrategyGame;
StartupWMClass=Brindle
ENTRY
refresh
echo "Brindle is in the menu of applications, started from $here."
echo "If you move this folder, run this again; \"$0 --remove\" takes it out."
