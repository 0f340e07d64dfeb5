#!/bin/sh
# Removes what install.sh put in place, as its record in the installed copy (install-record, beside this script)
# lists it: the installed game (this folder), the command ~/.local/bin/hexkitchen, its manual page, the desktop
# entry, the icons, the desktop's entry cache and icon cache where the install made them, and the folders it made, where nothing else is left in
# them. The record is found from where this script stands, not from the environment, so it works whatever
# XDG_DATA_HOME says now; without one it says so and removes nothing. The player's progress, in the game's data
# folder ($XDG_DATA_HOME/hexkitchen, default ~/.local/share/hexkitchen), is kept.
set -eu

fail() { echo "uninstall.sh: $*" >&2; exit 1; }

here=$(cd "$(dirname "$0")" && pwd -P)
record=$here/install-record
if [ ! -f "$record" ]; then
  fail "$here holds no record of an installation (install-record): this is not the installed game, so nothing was removed. Run the uninstall.sh of the installed copy (by default ~/.local/share/hexkitchen-app/uninstall.sh)"
fi
[ -f "$here/hexkitchen" ] && [ -f "$here/install.sh" ] || fail "$here does not hold this game as install.sh leaves it; nothing was removed"
# A game running from this copy would lose its content: it is closed first.
for proc in /proc/[0-9]*; do
  exe=$(readlink "$proc/exe" 2>/dev/null) || continue
  [ "$exe" = "$here/hexkitchen" ] && fail "Hex Kitchen is running from $here (process ${proc#/proc/}): close the game, then run this again; nothing was removed"
done

data=$(sed -n 's/^data //p' "$record" | head -1)
[ -n "$data" ] || fail "the record $record names no data folder; nothing was removed"
link=$(sed -n 's/^link //p' "$record" | head -1)
files=$(sed -n 's/^file //p' "$record")
cache=$(sed -n 's/^cache //p' "$record" | head -1)
icon_cache=$(sed -n 's/^icon-cache //p' "$record" | head -1)
# The folders the install made, the deepest first.
dirs=$(sed -n 's/^dir //p' "$record" | tac)

# The command goes only when it is still the installer's link to this copy.
if [ -n "$link" ] && [ -L "$link" ]; then
  target=$(readlink "$link")
  case "$target" in */hexkitchen) ;; *) target= ;; esac
  if [ -n "$target" ] && [ -e "$target" ] && [ "$(cd "$(dirname "$target")" && pwd -P)" = "$here" ]; then
    rm -f "$link"
  fi
fi
# Only the entry, manual page and icons of this game, by their names.
printf '%s\n' "$files" | while IFS= read -r f; do
  case "$f" in */hexkitchen.desktop | */hexkitchen.png | */hexkitchen.6) rm -f "$f" ;; esac
done
apps=$data/applications
if [ -d "$apps" ]; then
  left=$(find "$apps" -name '*.desktop' 2>/dev/null | head -1)
  if [ -z "$left" ] && [ "$cache" = "$apps/mimeinfo.cache" ]; then
    rm -f "$cache"   # the install made it, and no entry is left for it to hold
  elif command -v update-desktop-database >/dev/null 2>&1; then
    update-desktop-database -q "$apps" || true
  fi
fi
if [ -n "$icon_cache" ] && [ "$icon_cache" = "$data/icons/hicolor/icon-theme.cache" ]; then
  rm -f "$icon_cache"   # the install made it: without it the theme is as the install found it
elif command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$data/icons/hicolor/index.theme" ]; then
  gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
fi
rm -rf "$here"
[ ! -e "$here" ] || fail "could not remove all of $here"
# The folders the install made, where nothing is left in them.
printf '%s\n' "$dirs" | while IFS= read -r d; do
  [ -n "$d" ] && rmdir "$d" 2>/dev/null || true
done
[ -z "$link" ] || [ ! -L "$link" ] || echo "($link was left: it no longer leads to this copy of the game.)"

echo "Hex Kitchen is removed. Your progress is kept in $data/hexkitchen (delete that folder to forget it)."
