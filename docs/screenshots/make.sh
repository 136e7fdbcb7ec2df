#!/usr/bin/env bash
# Regenerates the screenshots of the title and of the race scenes, pages and pop-ups, with the
# game's own --screenshot option and scenario "screenshot" commands, in a virtual 1280x720 display.
# Run from anywhere: bash docs/screenshots/make.sh
set -euo pipefail
cd "$(dirname "$0")/../.."
OUT=docs/screenshots
WORK=$(mktemp -d)
trap 'rm -rf "$WORK"' EXIT

dotnet build src/Wakeline.Desktop -c Release --nologo -v q
GAME=src/Wakeline.Desktop/bin/Release/net10.0/Wakeline.dll

# One windowed run on its own scratch data folder; extra arguments go to the game.
game() {
    local name=$1
    shift
    mkdir -p "$WORK/$name"
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$GAME" --data-dir "$WORK/$name" --seed 7 "$@"
}

# A scenario given on standard input, run windowed.
scenario() {
    local name=$1
    cat > "$WORK/$name.txt"
    game "$name" --script "$WORK/$name.txt"
}

# Each race scene mid-race, two perfect shifts in, against its championship's first opponent.
race_mid() {
    local scene=$1 level=$2 file=$3
    scenario "mid-$level" <<SCRIPT
pref int PlayerPref -1
pref int LevelNumber $level
pref int TotalCoins 12850
pref string BoatNames "Boat Qween"
scene "$scene"
frames 1
down BTN_ACCELERATION
wait 2.1
up BTN_ACCELERATION
waitfor field ControlHandler.isMovePointer == true
waitfor field ControlHandler.pointerPosition >= 0.50
click BTN_GEAR
waitfor field ControlHandler.pointerPosition >= 0.555
click BTN_GEAR
frames 8
screenshot $OUT/$file
SCRIPT
}
race_mid "Ingame" 1 race_ingame.png
race_mid "Ingame 1" 4 race_ingame1.png
race_mid "Ingame 2" 8 race_ingame2.png
race_mid "Ingame 3" 12 race_ingame3.png

# The first race: its hints, the countdown, the pause page, then the win with its pop-ups.
scenario first-race <<SCRIPT
pref int PlayerPref -1
pref int LevelNumber 0
pref int TotalCoins 0
pref string BoatNames "Boat Qween"
scene Ingame
frames 30
screenshot $OUT/race_hint_throttle.png
down BTN_ACCELERATION
wait 0.95
screenshot $OUT/race_countdown.png
wait 1.15
up BTN_ACCELERATION
waitfor field ControlHandler.isMovePointer == true
wait 0.5
screenshot $OUT/race_hint_shift.png
waitfor field ControlHandler.pointerPosition >= 0.50
click BTN_GEAR
waitfor field ControlHandler.pointerPosition >= 0.555
click BTN_GEAR
frames 10
screenshot $OUT/race_hint_nitro.png
click BTN_PAUSE
wait 0.5
screenshot $OUT/race_pause.png
click BTN_RESUME
waitfor field ControlHandler.pointerPosition >= 0.65
click BTN_GEAR
waitfor field ControlHandler.pointerPosition >= 0.735
click BTN_GEAR
frames 2
screenshot $OUT/race_perfect.png
waitfor active BTN_LEVELCLEAR_CLOSE within 40
wait 0.5
screenshot $OUT/race_level_clear.png
# The share pop-up comes at the levels the server configuration names; shown here by hand.
set IngameHandler._lvlClear.active false
set IngameHandler._sharePopup.active true
frames 2
screenshot $OUT/race_share.png
click BTN_SHAREPOPUP_CLOSE
frames 2
screenshot $OUT/race_win.png
SCRIPT

# A race lost at night: the revive offer, then the lose page.
scenario loss <<SCRIPT
pref int PlayerPref -1
pref int LevelNumber 9
pref int TotalCoins 3400
pref string BoatNames "Boat Qween"
scene "Ingame 2"
frames 1
down BTN_ACCELERATION
wait 2.1
up BTN_ACCELERATION
waitfor active RevivePage within 60
wait 0.5
screenshot $OUT/race_revive.png
click BTN_CLOSE
wait 0.6
screenshot $OUT/race_lose.png
SCRIPT

# The title as the player sees it just before it leads on to the menu (0.35 s after it starts),
# then the main menu, its store and its settings panels, reached through their buttons.
game title-page --frames 20 --screenshot "$OUT/title.png"
scenario menus <<SCRIPT
pref int PlayerPref -1
pref int TotalCoins 25000
pref string BoatNames "Boat Qween"
waitfor scene Menu within 2
wait 1.2
screenshot $OUT/menu.png
click BTN_STORE
wait 1
screenshot $OUT/menu_store.png
click BTN_BACK
wait 0.6
click BTN_SETTINGS
wait 1
screenshot $OUT/menu_settings.png
SCRIPT

# The showroom on a first start with some coins: boat 0 owned with its select button, boat 2
# with its watch-to-unlock offer, boat 5 locked with its price.
scenario showroom <<SCRIPT
scene BoatSelection
pref int TotalCoins 12500
wait 1.5
screenshot $OUT/showroom_boat0.png
click BTN_RARROW
wait 0.5
click BTN_RARROW
wait 2.5
screenshot $OUT/showroom_boat2.png
click BTN_RARROW
wait 0.5
click BTN_RARROW
wait 0.5
click BTN_RARROW
wait 3
screenshot $OUT/showroom_boat5.png
SCRIPT

# The championships one race into the second championship, the opponent page over them
# through its button, and the loading screen its go button leads to, half-way along its bar.
scenario championships <<SCRIPT
pref int PlayerPref -1
pref int LevelNumber 5
pref int TotalCoins 12500
pref string BoatNames "Boat Qween"
scene ChampionshipPage
wait 1.5
screenshot $OUT/championship_page.png
click BTN_OPPONENTS
wait 1
screenshot $OUT/opponent_page.png
click BTN_GO
wait 3.5
screenshot $OUT/loading_screen.png
SCRIPT

# The engine showcase.
game showcase --scene Showcase --frames 150 --screenshot "$OUT/showcase.png"

echo "screenshots written to $OUT"
