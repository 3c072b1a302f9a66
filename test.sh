#!/usr/bin/env bash
# Checks the formatting, builds everything and runs every test. The last line is "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh
export DOTNET_CLI_UI_LANGUAGE=en

passed=0
failed=0
report=$(mktemp)
trap 'rm -f "$report"' EXIT

# A step that goes wrong counts as a failure, so the last line never reads well for a bad run.
fail() {
  echo "$1" >&2
  failed=$((failed + 1))
}

finish() {
  echo "$passed passed, $failed failed"
  exit $((failed > 0))
}

count() {
  awk -v label="$1:" '$1 == label && NF == 2 { total = $2 } END { print total + 0 }' "$report"
}

if ! { require_dotnet && require_packages "${dotnet_packages[@]}" "${game_packages[@]}" "${test_packages[@]}"; }; then
  fail "This machine lacks what the tests need."
  finish
fi

echo "== Formatting"
{ dotnet tool restore >/dev/null && dotnet csharpier check .; } || fail "Run 'dotnet csharpier format .' to mend the formatting."

echo "== Scripts"
scripts/freshness_test.sh || fail "play.sh would start a game older than its sources, or build for nothing."

echo "== Build"
if ! dotnet build --configuration Release --verbosity quiet; then
  fail "The build failed."
  finish
fi

echo "== Tests"
dotnet test --configuration Release --no-build --no-ansi --no-progress 2>&1 | tee "$report"
status=$?
passed=$(count succeeded)
failed=$((failed + $(count failed)))
((status == 0 || $(count failed) > 0)) || fail "The test run did not complete (exit code $status)."
((passed > 0)) || fail "No test passed."

# The tests check every screen without drawing it. This draws each one, on a display of its own.
echo "== Screens"
env -u DISPLAY -u WAYLAND_DISPLAY dotnet run --configuration Release --no-build --project tools/devkit -- \
  screens artifacts/screens >/dev/null || fail "The tour of the screens found faults. Its pictures are in artifacts/screens."
finish
