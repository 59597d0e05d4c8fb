#!/usr/bin/env bash
# A window soak: short runs one after another (no autopilot: the hero falls at the first obstacle,
# Enter on the end-of-run screen plays again), the resident size sampled every INTERVAL seconds and
# the game's own memory line logged at each scene load.
#   tools/window-soak/soak.sh [RUNS] [INTERVAL] [OUT] [MAX_SECONDS]    (needs xvfb-run, openbox, xdotool)
# ZAFRINO=path/to/Zafrino soaks another build; one without the memory line stops at MAX_SECONDS.
set -u
RUNS=${1:-40}
INTERVAL=${2:-30}
OUT=${3:-/tmp/zafrino-soak}
MAX=${4:-3600}
HERE=$(cd "$(dirname "$0")/../.." && pwd)
BIN=${ZAFRINO:-$HERE/src/Zafrino/bin/Release/net10.0/Zafrino}
mkdir -p "$OUT"
PROFILE=$(mktemp -d)
cat > "$OUT/inner.sh" <<INNER
openbox & sleep 0.5
"$BIN" --start-run --runs $RUNS --seed 3 --profile-dir "$PROFILE" > "$OUT/stdout.txt" 2> "$OUT/stderr.txt" &
GAME=\$!
START=\$(date +%s)
NEXT=0
: > "$OUT/rss.txt"
while kill -0 \$GAME 2>/dev/null; do
  NOW=\$(( \$(date +%s) - START ))
  if [ \$NOW -ge \$NEXT ]; then
    echo "\$NOW \$(awk '/VmRSS/ {print \$2}' /proc/\$GAME/status) \$(grep -c 'memory: ' "$PROFILE/zafrino.log")" >> "$OUT/rss.txt"
    NEXT=\$(( NEXT + $INTERVAL ))
  fi
  LOADS=\$(grep -c 'memory: ' "$PROFILE/zafrino.log" 2>/dev/null)
  # the first load is the menu's; each run after it loads the loading screen, then the game
  if [ "\${LOADS:-0}" -gt \$(( 2 * $RUNS )) ] || [ \$NOW -ge $MAX ]; then break; fi
  xdotool search --sync --onlyvisible --name Zafrino windowactivate --sync key Return 2>/dev/null >/dev/null
  sleep 1
done
echo "\$(( \$(date +%s) - START )) \$(awk '/VmRSS/ {print \$2}' /proc/\$GAME/status) \$(grep -c 'memory: ' "$PROFILE/zafrino.log")" >> "$OUT/rss.txt"
kill \$GAME; wait \$GAME
INNER
xvfb-run -a -s "-screen 0 1280x800x24" bash "$OUT/inner.sh"
grep 'memory: ' "$PROFILE/zafrino.log" > "$OUT/memory.txt"
echo "samples (seconds, RSS KiB, scene loads): $OUT/rss.txt; the game's lines: $OUT/memory.txt"
