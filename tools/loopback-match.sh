#!/usr/bin/env bash
# Two running games meet over loopback UDP and fly a 1 vs 1 match: game 1 hosts the rooms and dives into the
# ground (hard mode on in its data folder), game 2 fires and wins. Each plays its committed input script
# (tools/loopback-match/) on a copy of its data folder, with its seed and frame count, under timeout.
# Headless by default; with --screenshots DIR both run in a virtual window and save their last frames there.
# Ends only the two games it started. Ends with the line "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/.."
ROOT=$(pwd)
GAME="$ROOT/src/Desktop/bin/Release/net10.0/Skyrift"
FIX="$ROOT/tools/loopback-match"
FRAMES=2400
LIMIT=300
SHOTS=""
if [ "${1:-}" = "--screenshots" ]; then SHOTS="${2:-$ROOT/out/loopback}"; mkdir -p "$SHOTS"; fi
W=$(mktemp -d /tmp/skyrift-loopback-XXXXXX)
PASSED=0
FAILED=0
P1=""
P2=""

say() { echo "loopback: $*"; }
check() {
  if eval "$2"; then PASSED=$((PASSED + 1)); say "ok   $1"; else FAILED=$((FAILED + 1)); say "FAIL $1"; fi
}
cleanup() {
  for pid in $P1 $P2; do kill "$pid" 2>/dev/null; done
  wait 2>/dev/null
  rm -rf "$W"
}
trap cleanup EXIT

if [ ! -x "$GAME" ]; then
  say "building the game"
  dotnet build src/Desktop -c Release -nologo -v quiet >/dev/null || { say "build failed"; echo "0 passed, 1 failed"; exit 1; }
fi
cp -r "$FIX/game1" "$FIX/game2" "$W/"

# name, seed, then the game's own switches
start() {
  local name=$1 seed=$2; shift 2
  local args=(--scene MultiplayerMainMenu --input-script "$FIX/$name.txt" --data-dir "$W/$name" --seed "$seed" --frames "$FRAMES" "$@")
  if [ -n "$SHOTS" ]; then
    timeout "$LIMIT" xvfb-run -a -s "-screen 0 1280x720x24" "$GAME" "${args[@]}" --screenshot "$SHOTS/$name.png" > "$W/$name.out" 2>&1 &
  else
    timeout "$LIMIT" "$GAME" --headless "${args[@]}" > "$W/$name.out" 2>&1 &
  fi
}

# The saved gold of the US nation record: the fourth value of its summary.
gold() { grep -A1 '"Save_SR_0"' "$1/preferences.json" | grep -o '"s": "[^"]*"' | cut -d'"' -f4 | cut -d';' -f2 | cut -d'|' -f4; }
GOLD_BEFORE=$(gold "$W/game2")

say "game 1 hosts the rooms"
start game1 1 --host-rooms --rooms-port 0 --rooms-port-file "$W/port" --debug-log
P1=$!
for _ in $(seq 300); do [ -s "$W/port" ] && break; sleep 0.1; done
PORT=$(cat "$W/port" 2>/dev/null)
check "game 1 tells its rooms port" '[ -n "$PORT" ]'
if [ -n "$PORT" ]; then
  say "game 2 joins 127.0.0.1:$PORT"
  start game2 2 --rooms "127.0.0.1:$PORT"
  P2=$!
fi
RC1=0; RC2=0
wait "$P1"; RC1=$?
[ -n "$P2" ] && { wait "$P2"; RC2=$?; }
P1=""; P2=""

check "game 1 ends with exit code 0 (was $RC1)" '[ "$RC1" -eq 0 ]'
check "game 2 ends with exit code 0 (was $RC2)" '[ "$RC2" -eq 0 ]'
check "neither game logged an error" '! grep -q "\[ERROR\]" "$W/game1.out" "$W/game2.out"'
# A window without a sound card is the machine's, not the match's.
WARNINGS=$(grep -h "\[WARN\]" "$W/game1.out" "$W/game2.out" | grep -v "No audio device")
check "neither game logged a warning${WARNINGS:+: $WARNINGS}" '[ -z "$WARNINGS" ]'
check "both met in a room and loaded the battle" 'grep -q "Scene .MultiplayerBattle. loaded" "$W/game1.out" && grep -q "Scene .MultiplayerBattle. loaded" "$W/game2.out"'
check "game 1 accepted game 2's projectile set-ups" 'grep -q "Set up projectile [0-9]* of actor 2" "$W/game1.out"'
check "game 1's plane fell on both devices" 'grep -q "Player 1 is dead" "$W/game1.out" && grep -q "Player 1 is dead" "$W/game2.out"'
check "game 2 was paid once" '[ "$(grep -c "Reward Received: 10" "$W/game2.out")" -eq 1 ] && ! grep -q "Reward Received" "$W/game1.out"'
GOLD_AFTER=$(gold "$W/game2")
check "game 2's saved gold rose by 10 ($GOLD_BEFORE to $GOLD_AFTER)" '[ -n "$GOLD_AFTER" ] && [ "$GOLD_AFTER" -eq $((GOLD_BEFORE + 10)) ]'
if [ -n "$SHOTS" ]; then
  check "both screenshots saved" '[ -s "$SHOTS/game1.png" ] && [ -s "$SHOTS/game2.png" ]'
fi
if [ "$FAILED" -gt 0 ]; then
  for name in game1 game2; do
    say "what $name saw of the match:"
    grep -E "loaded at|Sending the death|is dead|Reward Received|\[WARN\]|\[ERROR\]" "$W/$name.out" | tail -12
    say "last lines of $name:"; tail -5 "$W/$name.out"
  done
fi
echo "$PASSED passed, $FAILED failed"
[ "$FAILED" -eq 0 ]
