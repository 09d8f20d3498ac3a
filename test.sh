#!/usr/bin/env bash
# Builds everything and runs every test. Arguments go to `dotnet test`.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

require_dotnet
require_packages "run the game and its tests" "${RUN_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet build --configuration Release --verbosity quiet

log=artifacts/test.log
status=0
dotnet test --configuration Release --no-build --no-ansi --no-progress "$@" 2>&1 | tee "$log" || status=$?

count() { awk -v label="$1:" '$1 == label && NF == 2 { n = $2 } END { print n + 0 }' "$log"; }
echo "$(count succeeded) passed, $(count failed) failed"
exit "$status"
