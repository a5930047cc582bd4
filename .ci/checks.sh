# Counting for the CI scripts. A script that is given RESULTS adds to its caller's count.
SCRATCH=$(mktemp -d)
RESULTS=${RESULTS:-$SCRATCH/results}
touch "$RESULTS"
trap 'rm -rf "$SCRATCH"' EXIT

# record PASSED FAILED
record() { echo "$1 $2" >>"$RESULTS"; }

# check DESCRIPTION COMMAND...
check() {
  if "${@:2}"; then
    echo "ok      $1"
    record 1 0
  else
    echo "FAILED  $1"
    record 0 1
    return 1
  fi
}

failures() { awk '{ n += $2 } END { print n + 0 }' "$RESULTS"; }

summarise() {
  awk '{ passed += $1; failed += $2 } END { printf "%d passed, %d failed\n", passed, failed; exit failed > 0 }' "$RESULTS"
}
