#!/bin/sh
# Removes what install.sh put in place: the game under $XDG_DATA_HOME/hexkitchen-app (default ~/.local/share), the
# command ~/.local/bin/hexkitchen, the desktop entry and the icons. The player's progress, in the game's data folder
# ($XDG_DATA_HOME/hexkitchen, default ~/.local/share/hexkitchen), is kept.
set -eu

fail() { echo "uninstall.sh: $*" >&2; exit 1; }

case "${HOME:-}" in /*) ;; *) fail "HOME must name the user's home folder (an absolute path)" ;; esac
case "${XDG_DATA_HOME:-}" in /*) data=$XDG_DATA_HOME ;; *) data=$HOME/.local/share ;; esac
app=$data/hexkitchen-app
bin=$HOME/.local/bin

if [ -e "$app" ] && { [ ! -f "$app/hexkitchen" ] || [ ! -f "$app/install.sh" ]; }; then
  fail "$app does not hold this game as install.sh leaves it; nothing was removed"
fi
# The command is removed only when it is the installer's link.
if [ -L "$bin/hexkitchen" ] && [ "$(readlink "$bin/hexkitchen")" = "$app/hexkitchen" ]; then
  rm -f "$bin/hexkitchen"
fi
rm -f "$data/applications/hexkitchen.desktop"
for s in 64 128 256; do
  rm -f "$data/icons/hicolor/${s}x$s/apps/hexkitchen.png"
  rmdir "$data/icons/hicolor/${s}x$s/apps" "$data/icons/hicolor/${s}x$s" 2>/dev/null || true   # when left empty
done
rm -rf "$app"
if command -v update-desktop-database >/dev/null 2>&1 && [ -d "$data/applications" ]; then
  update-desktop-database -q "$data/applications" || true
fi

echo "Hex Kitchen is removed. Your progress is kept in $data/hexkitchen (delete that folder to forget it)."
