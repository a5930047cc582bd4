# Drives the real game from outside: by its window, as a player does, and by what it leaves in its data folder.
# One game runs at a time, on the folder in DATA.
PATIENCE=60

# Builds the game as it would be shipped.
publish_game() { dotnet publish src/desktop -c Release -o "$SCRATCH/game" -v quiet; }
GAME=$SCRATCH/game/Tessaroo.dll

build_workbench() { dotnet build tools/workbench -c Release -v quiet >/dev/null; }

# eventually COMMAND...: true as soon as the command is, false after PATIENCE seconds.
eventually() {
  local deadline=$((SECONDS + PATIENCE))
  until "$@"; do
    ((SECONDS < deadline)) || { echo "Gave up waiting for: $*"; return 1; }
    sleep 0.2
  done
}

new_player() { DATA=$(mktemp -d -p "$SCRATCH"); }

# start_game [VARIABLE=VALUE...]
start_game() {
  env "$@" dotnet "$GAME" --data-dir "$DATA" >"$SCRATCH/game.log" 2>&1 &
  PID=$!
  eventually find_window || { cat "$SCRATCH/game.log"; return 1; }
}

find_window() { WINDOW=$(xdotool search --all --onlyvisible --pid "$PID" --name '^Tessaroo$' 2>/dev/null); }

# Asks the game to quit, as closing its window does. True if it ends well, with no fault of its own logged.
quit_game() {
  kill -TERM "$PID" && eventually has_ended && wait "$PID" || { cat "$SCRATCH/game.log"; return 1; }
  PID=
  ! grep -qs 'Mistake:' "$DATA/errors.log" || { cat "$DATA/errors.log"; return 1; }
}

has_ended() { ! kill -0 "$PID" 2>/dev/null; }

kill_game() {
  [[ ${PID:-} ]] || return 0
  kill -KILL "$PID" 2>/dev/null
  wait "$PID" 2>/dev/null
  PID=
}

# click X Y, in the canvas's 1920 by 1080 units from its upper left, whatever the window's shape.
click() {
  local WIDTH HEIGHT X Y SCREEN view
  eval "$(xdotool getwindowgeometry --shell "$WINDOW")"
  view=$((WIDTH * 9 < HEIGHT * 16 ? WIDTH : HEIGHT * 16 / 9))
  xdotool mousemove --window "$WINDOW" $((WIDTH / 2 + ($1 - 960) * view / 1920)) $((HEIGHT / 2 + ($2 - 540) * view / 1920)) click 1
}

# saved KEY: prints the key's value in the save.
saved() { sqlite3 -readonly -cmd '.timeout 5000' "$DATA/save.db" "SELECT value FROM preferences WHERE key = '$1'" 2>/dev/null; }

# is_saved KEY VALUE
is_saved() { [[ $(saved "$1") == "$2" ]]; }

# refuses TEXT COMMAND...: the command fails at once with one line that holds the text.
refuses() {
  local said status
  said=$(timeout "$PATIENCE" "${@:2}" 2>&1)
  status=$?
  [[ $status == [12] && $said == *"$1"* && $said != *$'\n'* ]] || { echo "Exit code $status: $said"; return 1; }
}
