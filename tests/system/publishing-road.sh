#!/usr/bin/env bash
# Walks docs/publishing.md in a fresh clone of the repository: runs the page's sh blocks in order, as they stand, and checks
# that each start of the game does what the page says. It takes some minutes, so ./test.sh leaves it out. Run it as
#
#     tests/system/publishing-road.sh [FOLDER]
#
# FOLDER, a new temporary one by default, receives the clone, what each start printed, and its screens (start-N-*.xwd).
# The page's commits are what it walks: commit first. It needs what the tests need: nginx, Xvfb and xdotool.
set -euo pipefail

page=docs/publishing.md
repository=$(git -C "$(dirname "$0")" rev-parse --show-toplevel)
work=$(realpath "${1:-$(mktemp -d)}")
clone=$work/clone
site=$clone/artifacts/site
width=1334
height=750
agree=(796 575)
started="更新完成!"

fail() { echo "FAILED: $*" >&2; exit 1; }
ok() { echo "ok: $*"; }

# Waits up to a number of seconds for a command to succeed.
wait_for() {
    local seconds=$1
    shift
    for ((tenths = seconds * 10; tenths > 0; tenths--)); do
        "$@" && return 0
        sleep 0.1
    done
    return 1
}

# A free port on the loopback, which the page's PORT stands for.
port=$(python3 -c 'import socket; s = socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')

mkdir -p "$work/blocks" "$work/screen"
rm -rf "$clone"
git clone --quiet "$repository" "$clone"
awk -v dir="$work/blocks" '/^```sh$/ { on = 1; n++; next } /^```$/ { on = 0 } on { print > sprintf("%s/%02d.sh", dir, n) }' \
    "$clone/$page"
blocks=("$work"/blocks/*.sh)
(( ${#blocks[@]} > 0 )) || fail "$page has no sh blocks"

# The port is chosen in one place, which this script replaces with its own.
[[ $(cat "${blocks[@]}" | grep -c '^PORT=[0-9]*$') == 1 ]] || fail "$page doesn't set PORT in exactly one line"
[[ $(cat "${blocks[@]}" | grep -c '8080') == 1 ]] || fail "$page names the port 8080 where it should say \$PORT"

Xvfb -displayfd 3 -screen 0 "${width}x${height}x24" -fbdir "$work/screen" -nolisten tcp -noreset -nocursor \
    3>"$work/display" 2>"$work/xvfb.log" &
xvfb=$!
game=
cleanup() {
    [[ -z $game ]] || kill -- "-$game" 2>/dev/null || true
    [[ ! -f $site/nginx.pid ]] || kill "$(cat "$site/nginx.pid")" 2>/dev/null || true
    kill "$xvfb" 2>/dev/null || true
}
trap cleanup EXIT
wait_for 10 test -s "$work/display" || fail "Xvfb did not start: $(cat "$work/xvfb.log")"
export DISPLAY=:$(head -n 1 "$work/display")

# Runs commands of the page as a reader pastes them into a shell at the clone's root.
run() {
    echo "\$ ${1//$'\n'/$'\n'\$ }"
    (cd "$clone" && PORT=$port bash -euo pipefail -c "$1") || fail "the commands above failed"
}

# The screen's colour at a point from the top left, as "red green blue".
pixel() {
    local file=$work/screen/Xvfb_screen0
    local at=$(($(stat -c %s "$file") - 4 * width * height + 4 * ($2 * width + $1)))
    od -An -tu1 -j "$at" -N3 "$file" | awk '{ print $3, $2, $1 }'
}

agreement_shown() {
    local red green blue
    read -r red green blue <<<"$(pixel 730 560)"
    ((blue > 180 && red < 150 && green < 130))
}

requests() { tail -n "+$((seen + 1))" "$site/access.log" 2>/dev/null | grep -c "GET $1" || true; }
asked_for_information() { (($(requests "/[a-z]*/*ABServerInfo.txt") > 0)); }
said() { cat "$logs"/*.log 2>/dev/null | grep -aq -- "$1"; }
fetched() { (($(requests "$1") > 0)) || fail "start $start didn't fetch $1"; ok "start $start fetched $1"; }

# Starts the game as the page's line does, plays the player's part, and checks what the page says of that start.
start=0
play() {
    start=$((start + 1))
    name=$(sed -n 's/.*--data-dir \([^ )]*\).*/\1/p' <<<"$1" | xargs basename)
    logs=$site/$name/cache
    # The launcher gives the client that it starts a folder below its own.
    [[ $name != launcher-player ]] || logs=$site/$name/client/cache
    seen=$(cat "$site/access.log" 2>/dev/null | wc -l)
    echo "\$ $1"
    (cd "$clone" && PORT=$port exec setsid bash -c "$1") >"$work/start-$start.out" 2>&1 &
    game=$!

    wait_for 600 agreement_shown || fail "start $start showed no agreement: $(cat "$work/start-$start.out")"
    cp "$work/screen/Xvfb_screen0" "$work/start-$start-agreement.xwd"
    ! asked_for_information || fail "start $start fetched the server information before Agree was clicked"
    ok "start $start shows the agreement, and has fetched nothing yet"
    for ((clicks = 0; ; clicks++)); do
        asked_for_information && break
        ((clicks < 60)) || fail "start $start fetched nothing after Agree"
        xdotool mousemove "${agree[@]}" click 1
        sleep 0.5
    done
    wait_for 120 said " $started" || fail "start $start didn't finish its update: $(cat "$logs"/*.log)"
    ok "start $start updated and went into the game"
    sleep 2
    cp "$work/screen/Xvfb_screen0" "$work/start-$start-game.xwd"

    case $name in
        player)
            fetched /patches/1.0.1.zip
            said "^res:1.0.1" || fail "the player doesn't run 1.0.1"
            ok "the player runs 1.0.1" ;;
        micro-player)
            fetched /micro/store/version.txt
            fetched /micro/bulk/pack_
            (($(requests /patches/) == 0)) || fail "the micro-client fetched a patch" ;;
        smart-player)
            fetched /smart/patches/first1.0.1.zip
            fetched /smart/store/
            (($(requests /bulk/) == 0)) || fail "the Smart player fetched a bulk pack" ;;
        launcher-player)
            fetched /Build/1.0.0_dw/Client.exe.dw
            [[ -f $site/launcher/agent/Client.exe ]] || fail "the launcher's agent folder has no client"
            (($(requests /patches/) == 0)) || fail "the launcher's client fetched a patch"
            ok "the launcher filled its agent folder, and its client started with the launcher's data folder" ;;
        *) fail "this script doesn't know what the start with --data-dir $name should do" ;;
    esac

    kill -- "-$game"
    wait "$game" || true
    game=
}

for block in "${blocks[@]}"; do
    commands=
    while IFS= read -r line; do
        if [[ $line =~ ^PORT=[0-9]+$ ]]; then
            continue
        elif [[ $line == *./run.sh\ * || $line == *./Launcher* ]]; then
            [[ -z $commands ]] || run "$commands"
            commands=
            play "$line"
        else
            commands+=${commands:+$'\n'}$line
        fi
    done <"$block"
    [[ -z $commands ]] || run "$commands"
done

((start == 4)) || fail "$page started the game $start times, not 4"
[[ -z $(git -C "$clone" status --porcelain -- content) ]] || fail "content/ isn't as it was: $(git -C "$clone" status --short)"
ok "content/ is as it was"
wait_for 10 test ! -e "$site/nginx.pid" || fail "nginx still runs"
ok "the server is stopped"
echo "The road of $page holds. Its screens are in $work."
