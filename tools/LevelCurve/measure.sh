#!/usr/bin/env bash
# Plays every level of content/levels with the aiming player over several seeds, through its level row as
# .ci/play-levels does, and writes the curve table (LEVEL WIN_RATE MOVES_LEFT) that tools/LevelCurve draws.
#   tools/LevelCurve/measure.sh [SEEDS] [TABLE]      (default: 5 seeds, /tmp/level-curve.txt)
# The plays run in parallel (JOBS at once, default: one per processor); the app is built once in Release.
# LEVELS (ids separated by spaces) measures only those levels; FIRST_SEED=K plays seeds K to K+SEEDS-1.
set -euo pipefail
cd "$(dirname "$0")/../.."
seeds="${1:-5}"
table="${2:-/tmp/level-curve.txt}"
dotnet build app -c Release -nologo -v q >/dev/null
app="app/bin/Release/net10.0/hexkitchen.dll"
[ -f "$app" ] || app="$(ls app/bin/Release/net10.0/*.dll | grep -i -m1 -e hexkitchen -e '/app.dll')"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
levels=()
for file in content/levels/*.json; do
  id="$(basename "$file" .json)"
  case " ${LEVELS:-$id} " in *" $id "*) levels+=("$id") ;; esac
done
jobs=()
for id in "${levels[@]}"; do
  for seed in $(seq "${FIRST_SEED:-1}" "$((${FIRST_SEED:-1} + seeds - 1))"); do
    jobs+=("$id $seed")
  done
done
printf '%s\n' "${jobs[@]}" | xargs -P "${JOBS:-$(nproc)}" -L 1 sh -c \
  'dotnet "$0" --headless --autoplay --data-dir "$1/data-$2-$3" --level "$2" --seed "$3" 2>/dev/null | tail -n 1 > "$1/$2.$3"' \
  "$app" "$work"
{
  echo "# level  win_rate  moves_left   ($seeds seeds each)"
  for id in "${levels[@]}"; do
    cat "$work/$id".* | awk -v id="$id" -v n="$seeds" '
      / won, / { won++; split($0, a, ", "); m = a[4]; sub(/ moves left/, "", m); left += m }
      END { printf "%s %.2f %s\n", id, won / n, won ? sprintf("%.1f", left / won) : "-" }'
  done
} > "$table"
cat "$table"
