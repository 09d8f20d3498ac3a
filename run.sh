#!/usr/bin/env bash
# Builds the game and starts it. Arguments go to the game; try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/setup.sh"

require_dotnet
require_packages "draw the game and play its sound" "${RUN_PACKAGES[@]}"
if [[ -e "$root/artifacts/run/Client.dll" ]]; then
  echo "Building Vendrask..."
else
  echo "Building Vendrask for the first time, which takes about half a minute..."
fi
# Published for this machine, the client is compiled ahead of time and starts sooner.
dotnet publish "$root/src/client" --configuration Release --verbosity quiet --output "$root/artifacts/run"
exec dotnet "$root/artifacts/run/Client.dll" "$@"
