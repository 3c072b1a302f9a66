#!/usr/bin/env bash
# Starts the game, and builds it first unless nothing it is built from has changed since the last good build.
set -euo pipefail
root=$(dirname "$0")
source "$root/scripts/packages.sh"
source "$root/scripts/freshness.sh"

require_dotnet
require_packages "${dotnet_packages[@]}" "${game_packages[@]}"
game="$root/artifacts/bin/Varnhold.Game/release/Varnhold.Game.dll"
stamp="$root/artifacts/play.stamp"
if [[ ! -f $game ]] || ! is_built "$root" "$stamp"; then
  echo "Building Varnhold..."
  build_and_stamp "$root" "$stamp" dotnet build "$root/src/game" --configuration Release --verbosity quiet \
    -consoleLoggerParameters:NoSummary
fi
exec dotnet "$game"
