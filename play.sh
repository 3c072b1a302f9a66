#!/usr/bin/env bash
# Builds and starts the game.
set -euo pipefail
root=$(dirname "$0")
source "$root/scripts/packages.sh"

require_dotnet
require_packages "${dotnet_packages[@]}" "${game_packages[@]}"
echo "Building Varnhold..."
dotnet build "$root/src/game" --configuration Release --verbosity quiet -consoleLoggerParameters:NoSummary
exec dotnet "$root/artifacts/bin/Varnhold.Game/release/Varnhold.Game.dll"
