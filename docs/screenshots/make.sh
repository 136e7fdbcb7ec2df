#!/usr/bin/env bash
# Regenerates the screenshots of the title and of the race scenes, pages and pop-ups, with the
# game's own --screenshot option and scenario "screenshot" commands, in a virtual 1280x720 display.
# Each picture is then made small (a palette PNG from pngquant, squeezed by optipng) and written
# over the committed one only when what it shows has changed, so an unchanged scene adds nothing
# to the history.
# Run from anywhere: bash docs/screenshots/make.sh [GROUP...]
# Groups: races first-race popups loss title menus showroom championships showcase ads device promo menu-ad languages (all when none given).
set -euo pipefail
cd "$(dirname "$0")/../.."
OUT=docs/screenshots
SAME=$OUT/SamePixels.cs
ALL_GROUPS=(races first-race popups loss title menus showroom championships showcase ads device promo menu-ad languages)

need() {
    if ! command -v "$1" >/dev/null 2>&1; then
        echo "make.sh: $1 is missing; install it with: apt-get install $2" >&2
        exit 1
    fi
}
need xvfb-run "xvfb xauth libgl1-mesa-dri"
need pngquant pngquant
need optipng optipng

GROUPS_WANTED=("$@")
if [ ${#GROUPS_WANTED[@]} -eq 0 ]; then
    GROUPS_WANTED=("${ALL_GROUPS[@]}")
fi
for g in "${GROUPS_WANTED[@]}"; do
    case " ${ALL_GROUPS[*]} " in
        *" $g "*) ;;
        *) echo "make.sh: no group \"$g\"; the groups are: ${ALL_GROUPS[*]}" >&2; exit 1 ;;
    esac
done

WORK=$(mktemp -d)
trap 'rm -rf "$WORK"' EXIT
SHOTS=$WORK/shots
mkdir -p "$SHOTS"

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

# One race scene mid-race, two perfect shifts in, against its championship's first opponent.
race_mid() {
    local scene=$1 level=$2 file=$3
    scenario "mid-$level" <<SCRIPT
pref int PlayerPref -1
pref int LevelNumber $level
pref int TotalCoins 12850
pref string BoatNames "Boat Qween"
scene "$scene"
frames 1
$(launch_and_two_shifts)
frames 8
screenshot $SHOTS/$file
SCRIPT
}

# Each race scene mid-race.
group_races() {
    race_mid "Ingame" 1 race_ingame.png
    race_mid "Ingame 1" 4 race_ingame1.png
    race_mid "Ingame 2" 8 race_ingame2.png
    race_mid "Ingame 3" 12 race_ingame3.png
}

# The first race: its hints, the countdown, the pause page, then the win with its pop-ups.
group_first_race() {
    scenario first-race <<SCRIPT
pref int PlayerPref -1
pref int LevelNumber 0
pref int TotalCoins 0
pref string BoatNames "Boat Qween"
scene Ingame
frames 30
screenshot $SHOTS/race_hint_throttle.png
down BTN_ACCELERATION
wait 0.95
screenshot $SHOTS/race_countdown.png
wait 1.15
up BTN_ACCELERATION
waitfor field ControlHandler.isMovePointer == true
wait 0.5
screenshot $SHOTS/race_hint_shift.png
waitfor field ControlHandler.pointerPosition >= 0.50
click BTN_GEAR
waitfor field ControlHandler.pointerPosition >= 0.555
click BTN_GEAR
frames 10
screenshot $SHOTS/race_hint_nitro.png
click BTN_PAUSE
wait 0.5
screenshot $SHOTS/race_pause.png
click BTN_RESUME
waitfor field ControlHandler.pointerPosition >= 0.65
click BTN_GEAR
waitfor field ControlHandler.pointerPosition >= 0.735
click BTN_GEAR
frames 2
screenshot $SHOTS/race_perfect.png
waitfor active BTN_LEVELCLEAR_CLOSE within 40
wait 0.5
screenshot $SHOTS/race_level_clear.png
click BTN_LEVELCLEAR_CLOSE
frames 2
screenshot $SHOTS/race_win.png
SCRIPT
}

# A race won through the real controls from LevelNumber $2 in scene $1, up to the level-clear pop-up.
race_won() {
    cat <<SCRIPT
pref int PlayerPref -1
pref int LevelNumber $2
pref int TotalCoins 12850
pref string BoatNames "Boat Qween"
waitfor scene Menu within 15
scene "$1"
frames 1
$(launch_and_two_shifts)
$(last_two_shifts)
waitfor active BTN_LEVELCLEAR_CLOSE within 40
SCRIPT
}

# The pop-ups the packed configuration brings after a win: the rate pop-up at LevelNumber 3
# with four stars chosen, the share pop-up at LevelNumber 5.
group_popups() {
    { race_won "Ingame" 2; cat <<SCRIPT
click BTN_LEVELCLEAR_CLOSE
expect active RatePopup
click 3
frames 12
screenshot $SHOTS/race_rate.png
SCRIPT
    } | scenario rate-popup
    { race_won "Ingame 1" 4; cat <<SCRIPT
click BTN_LEVELCLEAR_CLOSE
expect active SharePopup
frames 12
screenshot $SHOTS/race_share.png
SCRIPT
    } | scenario share-popup
}

# A race lost at night: the revive offer, then the lose page.
group_loss() {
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
screenshot $SHOTS/race_revive.png
click BTN_CLOSE
wait 0.6
screenshot $SHOTS/race_lose.png
SCRIPT
}

# The title as the player sees it just before it leads on to the menu (0.35 s after it starts).
group_title() {
    game title-page --scene Title --frames 20 --screenshot "$SHOTS/title.png"
}

# The main menu, its store and its settings panels, reached through their buttons.
group_menus() {
    scenario menus <<SCRIPT
pref int PlayerPref -1
pref int TotalCoins 25000
pref string BoatNames "Boat Qween"
waitfor scene Menu within 2
wait 1.2
screenshot $SHOTS/menu.png
click BTN_STORE
wait 1
screenshot $SHOTS/menu_store.png
click BTN_BACK
wait 0.6
click BTN_SETTINGS
wait 1
screenshot $SHOTS/menu_settings.png
click BTN_LANGUAGE
wait 0.8
screenshot $SHOTS/menu_language.png
SCRIPT
    # The same panel on a game kept in Japanese.
    scenario menus-ja <<SCRIPT
pref int PlayerPref -1
pref int LanguageIndex 12
waitfor scene Menu within 2
wait 1.2
click BTN_SETTINGS
wait 1
click BTN_LANGUAGE
wait 0.8
screenshot $SHOTS/menu_language_ja.png
SCRIPT
}

# The showroom on a first start with some coins: boat 0 owned with its select button, boat 2
# with its watch-to-unlock offer, boat 5 locked with its price.
group_showroom() {
    scenario showroom <<SCRIPT
scene BoatSelection
pref int TotalCoins 12500
wait 1.5
screenshot $SHOTS/showroom_boat0.png
click BTN_RARROW
wait 0.5
click BTN_RARROW
wait 2.5
screenshot $SHOTS/showroom_boat2.png
click BTN_RARROW
wait 0.5
click BTN_RARROW
wait 0.5
click BTN_RARROW
wait 3
screenshot $SHOTS/showroom_boat5.png
SCRIPT
}

# The championships one race into the second championship, the opponent page over them
# through its button, and the loading screen its go button leads to, half-way along its bar.
group_championships() {
    scenario championships <<SCRIPT
pref int PlayerPref -1
pref int LevelNumber 5
pref int TotalCoins 12500
pref string BoatNames "Boat Qween"
scene ChampionshipPage
wait 1.5
screenshot $SHOTS/championship_page.png
click BTN_OPPONENTS
wait 1
screenshot $SHOTS/opponent_page.png
click BTN_GO
wait 3.5
screenshot $SHOTS/loading_screen.png
SCRIPT
}

# The engine showcase.
group_showcase() {
    game showcase --scene Showcase --frames 150 --screenshot "$SHOTS/showcase.png"
}

# A rewarded video from the store three seconds in, and an interstitial with its close control
# come, from the game's own services server filling every load.
group_ads() {
    mkdir -p "$WORK/ads/services"
    echo '{"fill": 1, "latencyMs": 0, "rewardedSeconds": 15, "interstitialSkipSeconds": 5}' > "$WORK/ads/services/ads.json"
    scenario ads <<SCRIPT
pref int PlayerPref -1
pref int TotalCoins 2500
pref string BoatNames "Boat Qween"
waitfor scene Menu within 15
waitfor field PluginManager.LoadedRewardedAd == IRONSOURCE within 10
wait 1
click BTN_STORE
wait 1
click BTN_WATCHVIDEO
waitfor active BTN_AD_CLOSE within 3
wait 3
screenshot $SHOTS/ad_rewarded.png
click BTN_AD_CLOSE
wait 1
call PluginManager.RequestInterstitial
waitfor field PluginManager.LoadedAd == IRONSOURCE within 5
call PluginManager.ShowInterstialAd
waitfor active BTN_AD_CLOSE within 8
wait 0.5
screenshot $SHOTS/ad_interstitial.png
SCRIPT
}

# The start-up splash, and the device's own screens over the menu, from the game's own services
# server: the game's exit page (the back key with nothing open), the exit dialog (the same key
# when the configuration asks for it), the store listing behind More Games, the share sheet with
# an app on the device, a toast, and the exit web page.
group_device() {
    mkdir -p "$WORK/device"
    echo '[{"packageId": "com.facebook.katana", "name": "Facebook"}, {"packageId": "com.whatsapp", "name": "WhatsApp"}]' > "$WORK/device/installed_apps.json"
    scenario device <<SCRIPT
pref int PlayerPref -1
pref int TotalCoins 2500
pref string BoatNames "Boat Qween"
frames 12
screenshot $SHOTS/startup_splash.png
waitfor scene Menu within 15
waitfor field PluginManager.gameExitTexture.width > 0 within 5
wait 1
key back
wait 0.6
screenshot $SHOTS/menu_exit_page.png
click BTN_EXIT_CANCEL
wait 0.5
set ServerDataHandler.BaseData.exitPageAdType 0
key back
wait 0.5
screenshot $SHOTS/device_exit_dialog.png
click BTN_DIALOG_NO
wait 0.5
click BTN_MOREGAMES
waitfor active StorePage within 3
wait 1
screenshot $SHOTS/device_store_page.png
click BTN_STORE_CLOSE
wait 0.5
call PluginManager.NativeShare COMMON
wait 0.8
screenshot $SHOTS/device_share_sheet.png
click Beside
wait 0.5
call ToastLayer.Current.Show "Internet Not Available"
wait 0.4
screenshot $SHOTS/device_toast.png
wait 3
call OrvaneLibHandler_Orvane.Instance.ShowWebView
wait 1
screenshot $SHOTS/device_exit_page.png
SCRIPT
}

# The maker's other games, once start-up has cached their set and the video ad from the game's
# own services server: the side icon on the main menu, the slider it opens at the icon's game,
# and the video billboard.
group_promo() {
    scenario promo <<SCRIPT
pref int PlayerPref -1
pref int TotalCoins 25000
pref string BoatNames "Boat Qween"
waitfor scene Menu within 15
waitfor active BTN_PROMO_ICON within 20
wait 1.2
screenshot $SHOTS/menu_promo_icon.png
click BTN_PROMO_ICON
wait 1
screenshot $SHOTS/menu_promo_slider.png
SCRIPT
    # The video billboard on the main menu, playing the video ad start-up cached.
    scenario promo-board <<SCRIPT
pref int PlayerPref -1
pref int TotalCoins 25000
pref string BoatNames "Boat Qween"
waitfor scene Menu within 15
waitfor field GifAdShowingHandler.isLoaded == true within 20
wait 1.5
screenshot $SHOTS/menu_video_board.png
SCRIPT
}

# The menu-ad page with the maker's own picture, from the game's own services server: start-up
# caches today's picture as it hands over; the served list starts with an interstitial (none is
# loaded, so the page goes straight on), and a second visit at the list's picture entry shows it.
group_menu_ad() {
    scenario menu-ad <<SCRIPT
pref int PlayerPref -1
waitfor scene Title within 15
waitfor field OrvaneAdHandler_Orvane.isIntialized == true within 10
scene BaseScene
set MenuAdHandler_Orvane.PresentAdIndex 1
waitfor active BTN_MENUAD_CLOSE within 5
wait 1
screenshot $SHOTS/menu_ad.png
SCRIPT
}

# A race's launch into the box and its first two shifts in their boxes, as script lines.
launch_and_two_shifts() {
    cat <<SCRIPT
down BTN_ACCELERATION
wait 2.1
up BTN_ACCELERATION
waitfor field ControlHandler.isMovePointer == true
waitfor field ControlHandler.pointerPosition >= 0.50
click BTN_GEAR
waitfor field ControlHandler.pointerPosition >= 0.555
click BTN_GEAR
SCRIPT
}

# A race's last two shifts in their boxes, as script lines.
last_two_shifts() {
    cat <<SCRIPT
waitfor field ControlHandler.pointerPosition >= 0.65
click BTN_GEAR
waitfor field ControlHandler.pointerPosition >= 0.735
click BTN_GEAR
SCRIPT
}

# The menu, the exit dialog, the showroom, a race and the win page in five scripts: Arabic,
# Hindi, Thai, Japanese and Russian (their indexes in the language table).
group_languages() {
    local pair idx tag
    for pair in 9:ar 10:hi 11:th 12:ja 6:ru; do
        idx=${pair%%:*}
        tag=${pair##*:}
        scenario "lang-$tag" <<SCRIPT
pref int LanguageIndex $idx
pref int PlayerPref -1
pref int LevelNumber 1
pref int TotalCoins 12850
pref string BoatNames "Boat Qween"
waitfor scene Menu within 15
wait 1.2
screenshot $SHOTS/lang_${tag}_menu.png
set ServerDataHandler.BaseData.exitPageAdType 0
key back
wait 0.5
screenshot $SHOTS/lang_${tag}_exit_dialog.png
click BTN_DIALOG_NO
wait 0.5
scene BoatSelection
wait 1.5
screenshot $SHOTS/lang_${tag}_showroom.png
scene Ingame
frames 1
$(launch_and_two_shifts)
frames 8
screenshot $SHOTS/lang_${tag}_race.png
$(last_two_shifts)
waitfor active BTN_LEVELCLEAR_CLOSE within 40
click BTN_LEVELCLEAR_CLOSE
frames 2
screenshot $SHOTS/lang_${tag}_win.png
SCRIPT
    done
}

for g in "${GROUPS_WANTED[@]}"; do
    "group_${g//-/_}"
done

# Small, and written only when the picture changed: pngquant makes a palette picture (it gives up,
# exit 99, where 256 colours cannot keep the quality floor, and the full-colour one is kept), optipng
# squeezes the compression, and SamePixels compares decoded pixels with the committed file.
written=0 kept=0 before=0 after=0
for shot in "$SHOTS"/*.png; do
    [ -e "$shot" ] || continue
    file=$(basename "$shot")
    small=$WORK/small-$file
    rc=0
    pngquant --quality 80-100 --speed 1 --strip --force --output "$small" "$shot" || rc=$?
    if [ $rc -eq 99 ]; then
        cp "$shot" "$small"
    elif [ $rc -ne 0 ]; then
        echo "make.sh: pngquant failed on $file (exit $rc)" >&2
        exit 1
    fi
    optipng -quiet -o2 -strip all "$small"
    raw_size=$(stat -c %s "$shot")
    small_size=$(stat -c %s "$small")
    before=$((before + raw_size))
    after=$((after + small_size))
    # 0 the same picture, 1 another one (or none committed yet), 2 unreadable.
    same=1
    if [ -e "$OUT/$file" ]; then
        same=0
        dotnet run "$SAME" -- "$OUT/$file" "$small" || same=$?
    fi
    if [ $same -eq 0 ]; then
        kept=$((kept + 1))
        echo "$file: unchanged, committed picture kept"
    elif [ $same -eq 1 ]; then
        mv "$small" "$OUT/$file"
        written=$((written + 1))
        echo "$file: written, $((small_size / 1024)) KB (straight from the game: $((raw_size / 1024)) KB)"
    else
        echo "make.sh: could not compare $file with the committed one" >&2
        exit 1
    fi
done
echo "screenshots in $OUT: $written written, $kept unchanged; $((after / 1024)) KB where the game wrote $((before / 1024)) KB"
