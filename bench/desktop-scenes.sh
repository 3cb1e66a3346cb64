# Sourced by the desktop measuring scripts: puts the game into the scenes the figures are quoted for.
#   seed_every_stage DIR   writes a save into the data dir DIR in which every stage up to the last has been reached:
#                          the first seven are done and the last plays in the land world
#   open_journal           clicks the HUD's evolution button of the 540x960 window, which opens the journal
seed_every_stage() {
    mkdir -p "$1"
    local stage='\u0022cellController\u0022:1,\u0022eggController\u0022:1,\u0022snakeController\u0022:1,\u0022smallFishController\u0022:1,\u0022catFishController\u0022:1,\u0022fighterFishController\u0022:1,\u0022reptileController\u0022:1,\u0022apeController\u0022:0'
    cat >"$1/preferences.json" <<JSON
{
  "version": 1,
  "strings": {
    "gameData": "{\u0022userGems\u0022:10,\u0022speedXValue\u0022:0,\u0022rewardVideoWatched\u0022:0,\u0022factIndex\u0022:1,\u0022gameClicks\u0022:0,$stage,\u0022isWaterScene\u0022:false,\u0022isLandScene\u0022:true,\u0022posX\u0022:0}"
  }
}
JSON
}
open_journal() {
    local window
    window=$(xdotool search --sync --onlyvisible --name '^Morvanta$' | head -1)
    xdotool mousemove --window "$window" 493 340 sleep 0.1 mousedown 1 sleep 0.15 mouseup 1
}
