# Sourced by scripts that play the game in a real window: a private display with a window manager, and the hands and
# eyes to use it. Everything started here ends with the script.

scratch=$(mktemp -d)
data=$scratch/data
log=$data/logs/velmora.log

clean_up() {
  local running
  running=$(jobs -pr)
  [[ -z $running ]] || kill $running 2>/dev/null || true
  wait
  rm -rf "$scratch"
}
trap clean_up EXIT

fail() {
  tail -n 40 "$scratch/console" "$log" >&2 || true
  local picture=${TMPDIR:-/tmp}/velmora-failure.png
  cp "$scratch/now.png" "$picture" 2>/dev/null && echo "The last picture of the window is $picture." >&2
  echo "FAILED: $*" >&2
  exit 1
}

# await WHAT COMMAND...: repeats the command until it succeeds. The limit is generous, as build machines can be slow.
await() {
  local what=$1 deadline=$((SECONDS + 60))
  shift
  until "$@" >/dev/null 2>&1; do
    ((SECONDS < deadline)) || fail "waited in vain for $what"
    sleep 0.1
  done
}

# start_display [SIZE]: by default the monitor is of the height on which the game opens a window of 480 x 800.
start_display() {
  rm -f "$scratch/display" "$scratch/managed"
  Xvfb -displayfd 3 -screen 0 "${1:-1280x889}x24" -nolisten tcp -noreset 3>"$scratch/display" >/dev/null 2>&1 &
  await "the display" test -s "$scratch/display"
  DISPLAY=:$(<"$scratch/display")
  export DISPLAY
  unset WAYLAND_DISPLAY
  HOME=$scratch openbox --startup "touch $scratch/managed" >/dev/null 2>&1 &
  await "the window manager" test -e "$scratch/managed"
}

# start_game EXECUTABLE: runs it from a folder that has nothing to do with it.
start_game() {
  (cd "$scratch" && exec "$1" --data-dir "$data") >"$scratch/console" 2>&1 &
  game=$!
  await "the window" find_window
  await "the first picture" shows_a_picture
}

find_window() { window=$(xdotool search --onlyvisible --name '^Velmora$'); }

shows_a_picture() { shoot now && (($(identify -format %k "$scratch/now.png") > 100)); }

# click X Y: a point of the game's own screen, 480 x 800 from the lower left corner.
click() {
  local WINDOW X Y WIDTH HEIGHT SCREEN
  eval "$(xdotool getwindowgeometry --shell "$window")"
  xdotool mousemove --window "$window" $(($1 * WIDTH / 480)) $((HEIGHT - $2 * HEIGHT / 800)) click 1
}

# shoot NAME: keeps the window's picture as $scratch/NAME.png.
shoot() { import -silent -window "$window" "$scratch/$1.png"; }

# shows X Y CONDITION: whether the colour at a point of the game's screen meets a condition on r, g and b (0 to 1).
shows() {
  shoot now
  [[ $(convert "$scratch/now.png" -resize '480x800!' -crop "1x1+$1+$((800 - $2))" -format "%[fx:$3]" info:) == 1 ]]
}

# change_since NAME: the percentage of the window that clearly differs from that picture.
change_since() {
  shoot now
  convert "$scratch/$1.png" "$scratch/now.png" -compose difference -composite -colorspace gray -threshold 8% \
    -format '%[fx:round(100*mean)]' info:
}

differs_from() { (($(change_since "$1") >= 50)); }

resembles() { (($(change_since "$1") <= 20)); }

has_ended() { ! kill -0 "$game"; }

expect_clean_exit() {
  await "the game to end" has_ended
  wait "$game" || fail "the game ended with status $?"
  [[ ! -s $scratch/console ]] || fail "the game wrote to the console"
  ! grep -A 10 -F '[Fault]' "$log" || fail "the log holds a fault"
}
