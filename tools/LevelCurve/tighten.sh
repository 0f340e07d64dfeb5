#!/usr/bin/env bash
# Sets the MOVES of every line of tools/LevelGen/plan.txt from the aiming player's plays, then rewrites
# content/levels and replays every level with its new moves.
#   tools/LevelCurve/tighten.sh [SEEDS] [PLAYS]      (default: 5 seeds, /tmp/level-plays.txt)
# 1. Probe: each level whose plan line (all but its moves) has no plays in PLAYS yet is played on seeds 1..SEEDS
#    with 99 moves, through its level row as the game and .ci/play-levels play it; each play's moves left and
#    fewest moves left go into PLAYS. PLAYS is kept between runs, so after a change to some lines only those are
#    played again; delete it after a change to the game's play.
# 2. Tighten: LevelCurve chooses each level's moves from its plays and writes them into the plan (see
#    MovesTightener), and the curve they predict into level-curve-predicted.txt beside PLAYS.
# 3. Regenerate content/levels, replay all levels on the same seeds (measure.sh, into level-curve.txt beside
#    PLAYS) and print the levels whose replay differs from the prediction.
# JOBS plays run at once (default 8). REPLAY=changed replays only the levels whose plan line this run changed
# or probed (the other rows of the measured table are then missing). ONLY (an extended regular expression on
# the level ids, e.g. '^Level(C|E)') probes and sets only the levels it matches; the others keep their moves.
set -euo pipefail
cd "$(dirname "$0")/../.."
seeds="${1:-5}"
plays="${2:-/tmp/level-plays.txt}"
export JOBS="${JOBS:-8}"
plan="tools/LevelGen/plan.txt"
predicted="$(dirname "$plays")/level-curve-predicted.txt"
measured="$(dirname "$plays")/level-curve.txt"
dotnet build app -c Release -nologo -v q >/dev/null
dotnet build tools/LevelCurve -nologo -v q >/dev/null
curve="dotnet tools/LevelCurve/bin/Debug/net10.0/LevelCurve.dll"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
touch "$plays"

$curve stale "$plan" "$plays" "$seeds" | awk -v only="${ONLY:-.}" '$1 ~ only' > "$work/stale"
if [ -s "$work/stale" ]; then
  echo "probing $(wc -l < "$work/stale") level(s) on $seeds seeds with 99 moves"
  # A copy of the Release app whose content has the probe's levels.
  cp -r app/bin/Release/net10.0 "$work/app"
  $curve probe-plan "$plan" > "$work/plan.txt"
  dotnet run --project tools/LevelGen -- "$work/plan.txt" "$work/app/content/levels" >/dev/null
  mkdir -p "$work/out"
  while read -r id signature; do
    for seed in $(seq 1 "$seeds"); do echo "$id $seed"; done
  done < "$work/stale" | xargs -P "$JOBS" -L 1 sh -c \
    'dotnet "$0/app/hexkitchen.dll" --headless --autoplay --level "$1" --seed "$2" --data-dir "$0/data-$1-$2" 2>/dev/null | grep "moves left" | tail -n 2 > "$0/out/$1.$2"' \
    "$work"
  while read -r id signature; do
    for seed in $(seq 1 "$seeds"); do
      # "[AutoPlay] ID: F moves left at the fewest." then "ID: won, S stars, score N, M moves left".
      awk -v id="$id" -v seed="$seed" -v sig="$signature" '
        /moves left at the fewest/ { for (i = 1; i <= NF; i++) if ($i == "moves" && $(i+1) == "left" && $(i+2) == "at") fewest = $(i-1) }
        / (won|lost), / { result = ($2 == "won,") ? "won" : "lost"; for (i = 1; i <= NF; i++) if ($i == "moves" && $(i+1) == "left") left = $(i-1) }
        END { if (result == "") { result = "lost"; left = 0 } if (fewest == "") fewest = left; print id, seed, result, left, fewest, sig }' \
        "$work/out/$id.$seed"
    done
  done < "$work/stale" >> "$plays"
fi

status=0
cp "$plan" "$work/plan.before"
$curve tighten "$plan" "$plays" "$predicted" ${ONLY:+"$ONLY"} || status=$?
dotnet run --project tools/LevelGen >/dev/null
replay=""
if [ "${REPLAY:-all}" = changed ]; then
  replay="$( (diff "$work/plan.before" "$plan" | awk '/^> Level/ { print $2 }'; cut -d' ' -f1 "$work/stale") | sort -u | tr '\n' ' ')"
  echo "replaying ${replay:-no level}"
  [ -n "$replay" ] || exit "$status"
fi
LEVELS="$replay" tools/LevelCurve/measure.sh "$seeds" "$measured" >/dev/null
echo "replayed levels that differ from the prediction (< $predicted, > $measured):"
diff <(grep -v '^#' "$predicted" | grep -F -f <(grep -v '^#' "$measured" | cut -d' ' -f1 | sed 's/$/ /')) <(grep -v '^#' "$measured") \
  | grep '^[<>]' || echo "none"
exit "$status"
