# Starts, watches, clicks and stops the game's window. Positions are its pixels, at 540x960.

game=src/Kivora.Desktop/bin/Release/net10.0/Kivora.Desktop
playtest=tools/Kivora.Playtest/bin/Release/net10.0/Kivora.Playtest
out=artifacts/window
data=$out/data
pid=

# A screen is known by the colour at a few points: x,y,red,green,blue.
declare -A landmarks=(
  [consent]="375,790,126,211,110 160,790,147,209,243 60,650,255,253,248"
  [home]="25,340,255,215,224 180,870,255,168,189 120,935,108,197,97 150,40,255,253,248"
  [win]="269,562,76,159,90 269,417,255,216,79 150,562,115,176,212"
  [stars]="25,340,255,215,224 235,558,255,208,77 270,556,255,208,77 304,558,255,208,77"
)

rm -rf $out
mkdir -p $data
trap '[ -z "$pid" ] || kill -KILL $pid' EXIT

complaints() { grep -sv '^SDL EVENT' $out/log; }

fail() {
  echo "FAILED: $1" >&2
  complaints >&2 || true
  exit 1
}

# refuses TEXT COMMAND...: the command ends with an error and a single line that holds the text.
refuses() {
  local said code=0
  said=$(timeout 60 "${@:2}" 2>&1) || code=$?
  [[ $code == [12] && $said == *"$1"* && $said != *$'\n'* ]] || fail "${*:2} exited with $code and said: $said"
}

launch() {
  rm -f $out/log
  # A script's background jobs would otherwise ignore SIGINT, and a run under nohup SIGHUP. SDL's event log is for
  # `replay`.
  env --default-signal=INT,HUP SDL_EVENT_LOGGING=2 $game --data-dir $data --size 540x960 >$out/log 2>&1 &
  pid=$!
  window=$(timeout 60 xdotool search --sync --onlyvisible --name '^Kivora$') || fail "no window opened"
}

# quit WAY: the game ends with 0, and has printed nothing. WAY is a signal, or windowclose (the window destroyed from
# outside) or windowkill (its connection to the display cut, as xkill does).
quit() {
  case $1 in
    window*) xdotool $1 $window ;;
    *) kill -"$1" $pid ;;
  esac
  timeout 60 tail --pid $pid -f -s 0.1 /dev/null || fail "$1 did not end the game"
  local ended=$pid
  pid=
  wait $ended || fail "the game exited with $?"
  ! complaints >/dev/null || fail "the game complained"
}

click() { xdotool mousemove --window $window $1 $2 mousedown 1 sleep 0.1 mouseup 1; }

shows() {
  local test=1 mark x y r g b
  for mark in ${landmarks[$1]}; do
    IFS=, read -r x y r g b <<<"$mark"
    test+=" && abs(255 * p{$x,$y}.r - $r) + abs(255 * p{$x,$y}.g - $g) + abs(255 * p{$x,$y}.b - $b) < 30"
  done
  import -window $window $out/$1.png || fail "the window is gone"
  [ "$(convert $out/$1.png -format "%[fx:$test]" info:)" = 1 ]
}

# Twice in a row, since a screen that is still arriving takes no clicks.
await() {
  local deadline=$((SECONDS + 90))
  until shows $1 && sleep 0.5 && shows $1; do
    ((SECONDS < deadline)) || fail "the $1 screen did not come: see $out/$1.png"
    sleep 0.2
  done
}

# replay TRACE: feeds the playtest tool's pointer trace. A loaded machine plays slower than the clock, so each move
# waits until the game has taken it, and a pause is a fidgeting pointer whose moves are counted in the same way.
replay() {
  local frame x y down now=0 left=1 top=1 held=0 fidget=0 at= taken mouse
  local unread=$(($(wc -c <$out/log) + 1))
  exec {taken}< <(tail -c +$unread -f --pid $pid $out/log | grep --line-buffered MOUSE_MOTION)
  exec {mouse}> >(xdotool -)
  while read -r frame x y down; do
    # The walkthrough acts in the first frame in which it can, which leaves no room for a frame's difference.
    ((down == held)) || now=$((now - (down ? 30 : 4)))
    while ((now < frame)); do nudge; done
    left=$((x / 2)) top=$((y / 2))
    nudge
    ((down == held)) || echo "$( ((down)) && echo mousedown || echo mouseup) 1" >&$mouse
    held=$down now=$frame
  done <"$1"
  exec {taken}<&- {mouse}>&-
}

# One move of `replay`. The game makes good a quarter of a second at most, so no more than that is counted.
nudge() {
  local sent=${EPOCHREALTIME/[.,]/} passed to=$((left + (fidget ^= 1)))
  [ "$to $top" != "$at" ] || to=$((left + (fidget ^= 1)))
  at="$to $top"
  echo "mousemove --window $window $at" >&$mouse
  read -r -t 60 -u $taken || fail "the game takes no input"
  passed=$(((${EPOCHREALTIME/[.,]/} - sent) * 60 / 1000000))
  now=$((now + (passed < 1 ? 1 : passed > 12 ? 12 : passed)))
}
