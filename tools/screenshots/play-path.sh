#!/usr/bin/env bash
# Plays the player's path through the real game window and saves a numbered picture of every
# step into docs/screenshots/play-path/: main screen, scan scene, card laid, the Zumi's line,
# start button, photo mode with a picture taken, game with a swipe, exit popup, result popup,
# replay.
#
# Usage: tools/screenshots/play-path.sh [--no-build] [--language NAME]   (e.g. Ukrainian)
#
# Needs Xvfb, xdotool and ImageMagick (import, convert, compare). It starts its own X server on a
# free display, runs the game with fresh preferences in a temporary folder (so the Zumi is met
# for the first time and the first-game tutorial shows), drives it with real mouse and key input
# and stops both when done. Exits non-zero when a step fails; the game's log is kept then.
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
build=1
language=English
while (($#)); do
  case "$1" in
    --no-build) build=0 ;;
    --language) language="${2:?--language needs a name}"; shift ;;
    *) echo "usage: $0 [--no-build] [--language NAME]" >&2; exit 2 ;;
  esac
  shift
done
out="$repo/docs/screenshots/play-path"
width=540
height=960
# Where the waiting piece of garbage stands on the 1080x1920 canvas; a swipe must start on it.
# Set PIECE_X/PIECE_Y when the game table's camera frames the table differently.
piece_x="${PIECE_X:-540}"
piece_y="${PIECE_Y:-1220}"
work="$(mktemp -d)"
xvfb_pid=""
game_pid=""

cleanup() {
  [[ -n "$game_pid" ]] && kill "$game_pid" 2>/dev/null || true
  [[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null || true
  wait 2>/dev/null || true
}
trap cleanup EXIT

fail() {
  echo "play-path: $*" >&2
  if [[ -f "$work/game.log" ]]; then
    echo "play-path: the game's log is in $work/game.log" >&2
  fi
  exit 1
}

for tool in Xvfb xdotool import convert compare; do
  command -v "$tool" >/dev/null || fail "$tool is not installed"
done

cd "$repo"
if ((build)); then
  dotnet build src/Gleamo -nologo -v quiet >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; fail "the build failed"; }
fi
game_dir="$(dotnet msbuild src/Gleamo -nologo -getProperty:TargetDir)"
[[ -f "$game_dir/Gleamo.dll" ]] || fail "no built game in $game_dir (run without --no-build)"

# The first display number with neither a socket nor a lock file.
display=90
while [[ -e /tmp/.X11-unix/X$display || -e /tmp/.X$display-lock ]]; do
  display=$((display + 1))
done
Xvfb ":$display" -screen 0 1280x1024x24 -noreset >"$work/xvfb.log" 2>&1 &
xvfb_pid=$!
export DISPLAY=":$display"
for _ in $(seq 50); do
  xdotool getdisplaygeometry >/dev/null 2>&1 && break
  sleep 0.1
done
xdotool getdisplaygeometry >/dev/null 2>&1 || fail "Xvfb did not start on $DISPLAY"

dotnet "$game_dir/Gleamo.dll" --window "${width}x${height}" --language "$language" --data-dir "$work/data" >"$work/game.log" 2>&1 &
game_pid=$!

# Waits up to $2 seconds for the game's log to show the line $1.
wait_log() {
  for _ in $(seq $(($2 * 10))); do
    grep -qF -- "$1" "$work/game.log" && return 0
    kill -0 "$game_pid" 2>/dev/null || fail "the game ended while waiting for '$1'"
    sleep 0.1
  done
  fail "the log never showed '$1'"
}

wait_log "Scene loaded: MainScene" 60
window="$(xdotool search --sync --name '^Gleamo$' | head -n 1)"
[[ -n "$window" ]] || fail "no game window"
eval "$(xdotool getwindowgeometry --shell "$window")"
[[ "$WIDTH" == "$width" && "$HEIGHT" == "$height" ]] || fail "the window is ${WIDTH}x${HEIGHT}, not ${width}x${height}"
# Without a window manager the window only gets the keyboard when it is given it.
xdotool windowfocus --sync "$window"

# Screens are laid out on a 1080x1920 canvas; these turn its units into window pixels.
px() { echo $(($1 * WIDTH / 1080)); }
py() { echo $(($1 * HEIGHT / 1920)); }

# Presses and releases the left button at the canvas point ($1, $2). The button stays down a
# moment: raylib reads the held state once a frame, so a press and release within one frame
# would not be seen.
click() {
  xdotool mousemove --window "$window" "$(px "$1")" "$(py "$2")" mousedown 1
  sleep 0.15
  xdotool mouseup 1
}

# Drags from ($1, $2) to ($3, $4) in canvas units, in small steps over about a fifth of a second.
swipe() {
  xdotool mousemove --window "$window" "$(px "$1")" "$(py "$2")" mousedown 1
  for step in 1 2 3 4 5 6; do
    sleep 0.03
    xdotool mousemove --window "$window" "$(px $(($1 + ($3 - $1) * step / 6)))" "$(py $(($2 + ($4 - $2) * step / 6)))"
  done
  sleep 0.03
  xdotool mouseup 1
}

previous=""
# Saves the window as $out/$1.png. A step that changed less than one pixel in five hundred
# since the last picture counts as failed: its input did not arrive.
shot() {
  local file="$out/$1.png"
  import -window root -crop "${WIDTH}x${HEIGHT}+${X}+${Y}" +repage "$work/shot.png"
  convert "$work/shot.png" -strip "$file"
  if [[ -n "$previous" ]]; then
    local changed
    changed="$(compare -metric AE -fuzz 2% "$previous" "$file" null: 2>&1 || true)"
    changed="${changed%% *}"
    (( ${changed%.*} * 500 > WIDTH * HEIGHT )) || fail "$1: the screen hardly changed since $(basename "$previous")"
  fi
  previous="$file"
  echo "play-path: $1.png"
}

mkdir -p "$out"
rm -f "$out"/*.png

sleep 1
shot 01-main-screen

click 540 870                      # "Scan a card"
wait_log "Dataset Loaded" 20
sleep 1.5
shot 02-scan-scene-card-tray

xdotool key 1                      # lays the first card of the tray in view
sleep 1.2
shot 03-card-laid-zumi-appears

sleep 1.5                          # the Zumi starts its line a moment after it appeared
shot 04-zumi-says-its-line

sleep 5                            # the start button comes when the line has ended
shot 05-start-button

click 870 1370                     # "Photo": photo mode over the Zumi on its card
sleep 1
xdotool key space                  # takes a picture; it is saved at once, with a toast
sleep 1.5
shot 06-photo-mode
xdotool key Escape                 # back to the found panel
sleep 1

click 400 1364                     # "Play"
sleep 1.5
click 548 1254                     # the first game's tutorial: "Let's go!"
sleep 4.5                          # the loading wait, then the clock runs
swipe "$piece_x" "$piece_y" "$piece_x" $((piece_y - 420))   # the waiting piece, up to the centre bin
sleep 1.2
shot 07-game-with-a-swipe

xdotool key Escape                 # the exit popup, which pauses the game
sleep 1
shot 08-exit-popup
xdotool key Escape                 # closes it again; the game goes on
sleep 1

for key in Left Up Right Left Up Right; do   # a few more throws, by the arrow keys
  xdotool key "$key"
  sleep 1.5
done
sleep 50                           # the rest of the minute's clock
shot 09-result-popup

click 540 1276                     # "Play again"
sleep 5
shot 10-replay-started

! grep -F "[error]" "$work/game.log" || fail "the game logged errors"
kill -0 "$game_pid" 2>/dev/null || fail "the game ended before the path was done"
rm -rf "$work"
echo "play-path: 10 pictures in ${out#"$repo"/}"
