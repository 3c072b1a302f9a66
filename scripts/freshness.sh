# Sourced by play.sh: whether the built game is newer than everything it is built from, so that a start with nothing
# new skips the build, which takes seconds even when there is nothing to do.

# What the game is built from, below the root. A folder counts as well as its files, since removing or renaming a file
# changes only the time of its folder. A switch of branch rewrites the files that differ, which makes them newer too.
build_inputs=(src content Directory.Build.props Directory.Build.targets Directory.Packages.props global.json
  Varnhold.slnx .editorconfig)

# The inputs that are there, one a line. The stamp keeps them, since a project file removed from the root leaves no
# newer time behind it: only the root's own time changes, and so it does for any page or note saved there.
present_inputs() {
  local root=$1 input
  for input in "${build_inputs[@]}"; do
    [[ -e $root/$input ]] && echo "$input"
  done
  return 0
}

# Whether the stamp that the last good build left is newer than every input, and the same inputs are there. A build
# that failed or was stopped halfway leaves none, so the next start builds again whatever the times of its output.
is_built() {
  local root=$1 stamp=$2 input
  [[ -f $stamp ]] || return 1
  [[ $(<"$stamp") == "$(present_inputs "$root")" ]] || return 1
  for input in $(present_inputs "$root"); do
    [[ -z $(find "$root/$input" -newer "$stamp" -print -quit) ]] || return 1
  done
}

# Builds the tree at the root with the given command and, when it succeeds, leaves the stamp. The stamp takes the time
# from before the build, so that a file saved while it ran is seen as new on the next start. Each start keeps its own
# stamp to be, so that two games started at once, each with a home of its own, both start.
build_and_stamp() {
  local root=$1 stamp=$2 next=$2.$$ status=0
  shift 2
  rm -f "$stamp"
  mkdir -p "$(dirname "$stamp")"
  present_inputs "$root" >"$next"
  "$@" || status=$?
  if ((status == 0)); then
    mv "$next" "$stamp"
    return
  fi
  rm -f "$next"
  return $status
}
