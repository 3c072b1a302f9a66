#!/usr/bin/env bash
# Checks the freshness test that lets play.sh skip its build, on a small copy of the tree with set times. Run by test.sh.
set -uo pipefail
here=$(dirname "$0")
source "$here/freshness.sh"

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
build_and_stamp "$root" "$root/artifacts/play.stamp" false
expect stale "a build that failed"
build_and_stamp "$root" "$root/artifacts/play.stamp" true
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
build_and_stamp "$root" "$root/artifacts/play.stamp" true
find "$root" -exec touch -d '-2 minutes' {} +
touch -d '-1 minute' "$root/artifacts/play.stamp"
expect built "built again"
rm "$root/global.json"
expect stale "a project file removed"

# A second start builds while the first one's build runs, and finishes first.
second_start() { bash -c 'source "$1" && build_and_stamp "$2" "$2/artifacts/play.stamp" true' - "$here/freshness.sh" "$root"; }
if ! build_and_stamp "$root" "$root/artifacts/play.stamp" second_start; then
  echo "freshness: two starts at once: the first failed although both builds succeeded" >&2
  faults=$((faults + 1))
fi
expect built "two starts at once"

# A switch to a branch that differs in a source and lacks a project file of the root.
tree=$(mktemp -d)
trap 'rm -rf "$root" "$tree"' EXIT
git() { command git -C "$tree" -c user.name=t -c user.email=t@t -c init.defaultBranch=one "$@" >/dev/null 2>&1; }
mkdir -p "$tree/src/game"
echo one >"$tree/src/game/Game.cs"
touch "$tree/.editorconfig"
git init && git add -A && git commit -m one && git checkout -b two
echo two >"$tree/src/game/Game.cs"
git rm .editorconfig && git commit -am two && git checkout one
build_and_stamp "$tree" "$tree/artifacts/play.stamp" true
find "$tree" -path "$tree/.git" -prune -o -exec touch -d '-2 minutes' {} +
touch -d '-1 minute' "$tree/artifacts/play.stamp"
root=$tree expect built "back on the branch that was built"
git checkout two
root=$tree expect stale "another branch checked out"

exit $((faults > 0))
