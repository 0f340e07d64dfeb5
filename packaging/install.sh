#!/bin/sh
# Installs Hex Kitchen for this user, without root: the game under $XDG_DATA_HOME/hexkitchen-app (default
# ~/.local/share), the command ~/.local/bin/hexkitchen, its manual page beside it (~/.local/share/man/man6, where man
# looks for the commands of ~/.local/bin), the desktop entry and the icons. Run it from the unpacked folder; running
# it again replaces the installed game (it says which version it replaces), and it refuses while that game runs. What it places is written down in the installed copy
# (install-record), which uninstall.sh reads, so the game is removed from where it was put whatever the
# environment then says. A step that fails undoes what this run placed and says what failed. The player's progress
# is kept apart, in the game's data folder ($XDG_DATA_HOME/hexkitchen, default ~/.local/share/hexkitchen), which
# neither this nor uninstall.sh touches.
set -eu

here=$(cd "$(dirname "$0")" && pwd -P)
version=$(cat "$here/VERSION" 2>/dev/null || true)
case "${HOME:-}" in /*) ;; *) echo "install.sh: HOME must name the user's home folder (an absolute path)" >&2; exit 1 ;; esac
case "${XDG_DATA_HOME:-}" in /*) data=$XDG_DATA_HOME ;; *) data=$HOME/.local/share ;; esac
app=$data/hexkitchen-app
bin=$HOME/.local/bin
# man finds the pages of a command in ../share/man beside the folder of the PATH it is found in.
man=$HOME/.local/share/man
sizes="16 32 48 64 128 256"

# What this run placed, one step a line, undone from the last should a later step fail: "dir D" (a folder it
# made), "file F" (a file it put where none was), "kept F" (a file it replaced, kept beside as F.old-PID), "app"
# (the installed copy, the previous one kept as $old).
undo=$(mktemp "${TMPDIR:-/tmp}/hexkitchen-install.XXXXXX")
new=$app.new-$$
old=$app.old-$$
finished=0
rollback() {
  [ "$finished" = 1 ] && { rm -f "$undo"; return; }
  rm -rf "$new"
  tac "$undo" 2>/dev/null | while IFS= read -r step; do
    case "$step" in
      "dir "*) rmdir "${step#dir }" 2>/dev/null || true ;;
      "file "*) rm -f "${step#file }" ;;
      "kept "*) mv -f "${step#kept }.old-$$" "${step#kept }" 2>/dev/null || true ;;
      app) rm -rf "$app"; if [ -e "$old" ]; then mv "$old" "$app"; fi ;;
    esac
  done
  rm -f "$undo"
}
trap rollback EXIT
trap 'exit 1' INT TERM HUP

fail() {
  echo "install.sh: $*" >&2
  if [ -s "$undo" ]; then echo "install.sh: what this run had placed is taken away again; nothing else was changed." >&2; fi
  exit 1
}

# The first line a failed command printed, without the command's name: one line says what went wrong.
first() { printf '%s\n' "$1" | head -1 | sed 's/^[a-z]*: //'; }

# The installed copy's program, when a process runs it: its process id.
running() {
  [ -e "$app/hexkitchen" ] || return 1
  real=$(cd "$app" 2>/dev/null && pwd -P)/hexkitchen
  for proc in /proc/[0-9]*; do
    exe=$(readlink "$proc/exe" 2>/dev/null) || continue
    if [ "$exe" = "$real" ]; then echo "${proc#/proc/}"; return 0; fi
  done
  return 1
}

for f in hexkitchen libraylib.so content hexkitchen.desktop hexkitchen.6 uninstall.sh; do
  [ -e "$here/$f" ] || fail "$here/$f is missing: unpack the whole download and run install.sh from its folder"
done
for s in $sizes; do
  [ -f "$here/icons/hexkitchen-$s.png" ] || fail "$here/icons/hexkitchen-$s.png is missing: unpack the whole download"
done
# The desktop entry names the command by its path, and the record holds one path a line; these characters would
# change what either says.
for path in "$bin" "$data"; do
  case "$path" in
    *[\"\`\$\\%]* | *'
'*) fail "the path $path holds a character a desktop entry cannot name (\" \` \$ \\ % or a new line)" ;;
  esac
done
if [ -e "$bin/hexkitchen" ] && [ ! -L "$bin/hexkitchen" ]; then
  fail "$bin/hexkitchen exists and is not the link this installer makes: move it away, then run this again"
fi
if [ -d "$app" ] && [ "$(cd "$app" && pwd -P)" = "$here" ]; then
  fail "this is the installed copy ($app): run install.sh from the unpacked download"
fi

if pid=$(running); then
  fail "Hex Kitchen is running from the installed copy (process $pid, $app/hexkitchen): close the game, then run this again"
fi

# Room for the new copy, on the file system it goes to, before anything is made: the download's size (the copy
# being installed stands beside the old one until it is through).
need_kb=$(du -sk "$here" | cut -f1)
need_mb=$(( (need_kb + 1023) / 1024 ))
probe=$data
while [ ! -d "$probe" ]; do probe=$(dirname "$probe"); done
free_kb=$(df -Pk "$probe" 2>/dev/null | awk 'NR == 2 { print $4 }')
if [ -n "$free_kb" ] && [ "$free_kb" -lt "$need_kb" ]; then
  fail "there is not enough room in $probe: the game needs $need_mb MB, and $(( free_kb / 1024 )) MB is free"
fi

echo "Installing Hex Kitchen ${version:-(version unknown)} from $here"
installed=$(cat "$app/VERSION" 2>/dev/null || true)
if [ -n "$installed" ] && [ -n "$version" ]; then
  if [ "$installed" = "$version" ]; then
    echo "It replaces the installed Hex Kitchen $installed with the same version."
  elif [ "$(printf '%s\n%s\n' "$installed" "$version" | sort -V | tail -1)" = "$installed" ]; then
    echo "It replaces the installed Hex Kitchen $installed with $version, an older version."
  else
    echo "It replaces the installed Hex Kitchen $installed with $version."
  fi
fi

# A folder and each of its parents that is not there yet is made and written down.
made() {
  [ -d "$1" ] && return 0
  made "$(dirname "$1")"
  out=$(mkdir "$1" 2>&1) || fail "could not make the folder $1: $(first "$out")"
  echo "dir $1" >>"$undo"
}
# A file put in place: one already there is kept aside until the install is through.
place() {  # place SOURCE DEST | place --link TARGET DEST
  if [ "$1" = --link ]; then shift; link=1; else link=0; fi
  if [ -e "$2" ] || [ -L "$2" ]; then
    out=$(mv -f "$2" "$2.old-$$" 2>&1) || fail "could not replace $2: $(first "$out")"
    echo "kept $2" >>"$undo"
  else
    echo "file $2" >>"$undo"
  fi
  if [ "$link" = 1 ]; then
    out=$(ln -s "$1" "$2" 2>&1) || fail "could not make the command $2: $(first "$out")"
  else
    out=$(cp "$1" "$2" 2>&1) || fail "could not write $2: $(first "$out")"
  fi
}

made "$data"
made "$bin"
made "$data/applications"
made "$man/man6"
for s in $sizes; do made "$data/icons/hicolor/${s}x$s/apps"; done

# The new copy is made beside the old one and then swapped in, so a copy cut short leaves the installed game whole.
rm -rf "$new"
out=$(cp -R "$here" "$new" 2>&1) || fail "could not copy the game to $new: $(first "$out")"
if [ -e "$app" ]; then
  out=$(mv "$app" "$old" 2>&1) || fail "could not move the installed copy aside: $(first "$out")"
fi
echo app >>"$undo"
out=$(mv "$new" "$app" 2>&1) || fail "could not put the new copy in place: $(first "$out")"

place --link "$app/hexkitchen" "$bin/hexkitchen"
place "$app/hexkitchen.6" "$man/man6/hexkitchen.6"
for s in $sizes; do
  place "$app/icons/hexkitchen-$s.png" "$data/icons/hicolor/${s}x$s/apps/hexkitchen.png"
done
entry=$app/hexkitchen.desktop.installed
while IFS= read -r line; do
  case "$line" in
    Exec=*) printf 'Exec="%s"\n' "$bin/hexkitchen" ;;
    *) printf '%s\n' "$line" ;;
  esac
done <"$app/hexkitchen.desktop" >"$entry" || fail "could not write the desktop entry"
[ -e "$data/applications/mimeinfo.cache" ] && cache_made=0 || cache_made=1
# The icon theme's cache is made below only where the theme has an index and the tool is there.
icons=$data/icons/hicolor
icon_cache_made=0
if [ ! -e "$icons/icon-theme.cache" ] && [ -f "$icons/index.theme" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
  icon_cache_made=1
fi
place "$entry" "$data/applications/hexkitchen.desktop"
rm -f "$entry"

# The record: the folders made (by this run, and by the install this one replaces) and the files placed.
record=$app/install-record
{
  echo "# What install.sh placed; uninstall.sh removes these. One entry a line."
  echo "data $data"
  echo "link $bin/hexkitchen"
  echo "file $data/applications/hexkitchen.desktop"
  echo "file $man/man6/hexkitchen.6"
  for s in $sizes; do echo "file $data/icons/hicolor/${s}x$s/apps/hexkitchen.png"; done
  if [ -f "$old/install-record" ]; then grep -E '^(dir|cache|icon-cache) ' "$old/install-record" || true; fi
  grep '^dir ' "$undo" || true
  if [ "$cache_made" = 1 ]; then echo "cache $data/applications/mimeinfo.cache"; fi
  if [ "$icon_cache_made" = 1 ]; then echo "icon-cache $icons/icon-theme.cache"; fi
} >"$record.tmp" && mv "$record.tmp" "$record" || fail "could not write $record"

# Desktops that keep caches of the entries and icons learn of the new ones (where their tools are installed).
if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$data/applications" || true; fi
if command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$data/icons/hicolor/index.theme" ]; then
  gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
fi

finished=1
rm -rf "$old"
for s in $sizes; do rm -f "$data/icons/hicolor/${s}x$s/apps/hexkitchen.png.old-$$"; done
rm -f "$bin/hexkitchen.old-$$" "$data/applications/hexkitchen.desktop.old-$$" "$man/man6/hexkitchen.6.old-$$"

echo "Hex Kitchen ${version:-} is installed in $app."
case ":${PATH:-}:" in
  *":$bin:"*)
    echo "Start it from the desktop's games menu, or with: hexkitchen (its options: hexkitchen --help, man hexkitchen)" ;;
  *)
    echo "Start it from the desktop's games menu, or with: $bin/hexkitchen (its options: $bin/hexkitchen --help, man -l $man/man6/hexkitchen.6)"
    echo "$bin is not on your PATH. To start the game as hexkitchen (and read man hexkitchen), add this line to ~/.profile and log in again:"
    echo '  export PATH="$HOME/.local/bin:$PATH"' ;;
esac
echo "To remove it: $app/uninstall.sh (your progress stays in $data/hexkitchen)."
