#!/usr/bin/env bash
# Checks the freshness test that lets play.sh skip its build, on a small copy of the tree with set times. Run by test.sh.
set -uo pipefail
source "$(dirname "$0")/freshness.sh"

root=$(mktemp -d)
trap 'rm -rf "$root"' EXIT
faults=0

expect() {
  local want=$1 case=$2 got=built
  is_built "$root" "$root/artifacts/play.stamp" || got=stale
  [[ $got == "$want" ]] && return
  echo "freshness: $case: expected $want, found $got" >&2
  faults=$((faults + 1))
}

# Everything was written a minute ago, and then built.
mkdir -p "$root/src/game" "$root/content/Font" "$root/artifacts" "$root/docs"
touch "$root/src/game/Game.cs" "$root/content/Font/a.ttf" "$root/global.json" "$root/Directory.Packages.props"
touch "$root/docs/notes.md"
find "$root" -exec touch -d '-2 minutes' {} +
expect stale "no build yet"
build_and_stamp "$root/artifacts/play.stamp" false
expect stale "a build that failed"
build_and_stamp "$root/artifacts/play.stamp" true
touch -d '-1 minute' "$root/artifacts/play.stamp"
expect built "nothing new"

touch "$root/docs/notes.md"
expect built "a page that is not built"
for changed in src/game/Game.cs content/Font/a.ttf global.json Directory.Packages.props; do
  touch "$root/$changed"
  expect stale "$changed changed"
  touch -d '-2 minutes' "$root/$changed"
done
rm "$root/content/Font/a.ttf"
expect stale "a file removed"
touch -d '-2 minutes' "$root/content/Font"
touch "$root/Directory.Build.props"
expect stale "a project file added"

exit $((faults > 0))
