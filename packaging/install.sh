#!/bin/sh
# Installs Hex Kitchen for this user, without root: the game under $XDG_DATA_HOME/hexkitchen-app (default
# ~/.local/share), the command ~/.local/bin/hexkitchen, the desktop entry and the icons. Run it from the unpacked
# folder; running it again replaces the installed game. The player's progress is kept apart, in the game's data
# folder ($XDG_DATA_HOME/hexkitchen, default ~/.local/share/hexkitchen), which neither this nor uninstall.sh touches.
set -eu

fail() { echo "install.sh: $*" >&2; exit 1; }

here=$(cd "$(dirname "$0")" && pwd -P)
case "${HOME:-}" in /*) ;; *) fail "HOME must name the user's home folder (an absolute path)" ;; esac
case "${XDG_DATA_HOME:-}" in /*) data=$XDG_DATA_HOME ;; *) data=$HOME/.local/share ;; esac
app=$data/hexkitchen-app
bin=$HOME/.local/bin
sizes="64 128 256"

for f in hexkitchen libraylib.so content hexkitchen.desktop uninstall.sh; do
  [ -e "$here/$f" ] || fail "$here/$f is missing: unpack the whole download and run install.sh from its folder"
done
for s in $sizes; do
  [ -f "$here/icons/hexkitchen-$s.png" ] || fail "$here/icons/hexkitchen-$s.png is missing: unpack the whole download"
done
# The desktop entry names the command by its path; these characters would change what it runs.
case "$bin" in
  *[\"\`\$\\%]* | *'
'*) fail "the home folder's path ($HOME) holds a character a desktop entry cannot name (\" \` \$ \\ % or a new line)" ;;
esac
if [ -e "$bin/hexkitchen" ] && [ ! -L "$bin/hexkitchen" ]; then
  fail "$bin/hexkitchen exists and is not the link this installer makes: move it away, then run this again"
fi
if [ -d "$app" ] && [ "$(cd "$app" && pwd -P)" = "$here" ]; then
  fail "this is the installed copy ($app): run install.sh from the unpacked download"
fi

mkdir -p "$data" "$bin" "$data/applications"
# The new copy is made beside the old one and then swapped in, so a copy cut short leaves the installed game whole.
new=$app.new-$$
old=$app.old-$$
rm -rf "$new"
trap 'rm -rf "$new"' EXIT
cp -R "$here" "$new"
[ ! -e "$app" ] || mv "$app" "$old"
mv "$new" "$app"
rm -rf "$old"
trap - EXIT

ln -sfn "$app/hexkitchen" "$bin/hexkitchen"
for s in $sizes; do
  mkdir -p "$data/icons/hicolor/${s}x$s/apps"
  cp "$app/icons/hexkitchen-$s.png" "$data/icons/hicolor/${s}x$s/apps/hexkitchen.png"
done
while IFS= read -r line; do
  case "$line" in
    Exec=*) printf 'Exec="%s"\n' "$bin/hexkitchen" ;;
    *) printf '%s\n' "$line" ;;
  esac
done <"$app/hexkitchen.desktop" >"$data/applications/hexkitchen.desktop"
# Desktops that keep caches of the entries and icons learn of the new ones (where their tools are installed).
if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$data/applications" || true; fi
if command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$data/icons/hicolor/index.theme" ]; then
  gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
fi

echo "Hex Kitchen is installed in $app."
echo "Start it from the desktop's games menu, or with: $bin/hexkitchen"
case ":${PATH:-}:" in *":$bin:"*) ;; *) echo "($bin is not on your PATH, so the command needs its full path.)" ;; esac
echo "To remove it: $app/uninstall.sh (your progress stays in $data/hexkitchen)."
