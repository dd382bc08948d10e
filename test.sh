#!/usr/bin/env bash
# Checks the formatting, builds with warnings as errors and runs every test. The last line gives the totals.
set -eo pipefail
source "$(dirname "$0")/tools/setup.sh"
cd "$root"

passed=0
failed=0
test_log=artifacts/test.log

# Adds up a line of the test runner's summary, such as "  failed: 2".
summed() {
  awk -v label="$1:" '$1 == label && NF == 2 { sum += $2 } END { print sum + 0 }' "$test_log"
}

# A step that goes wrong counts as one failure, so that the totals never look clean when the run was not.
step() {
  echo "== $1"
  "${@:2}" || { failed=$((failed + 1)); return 1; }
}

run_tests() {
  local status=0 failed_tests
  # The tests of the real window bring their own X server, which only Linux has.
  if [[ $OSTYPE == linux* ]]; then export VELLICOT_WINDOW_TESTS=1; fi
  echo "== Tests"
  DOTNET_CLI_UI_LANGUAGE=en dotnet test --configuration Release --no-build --no-ansi --no-progress 2>&1 | tee "$test_log" || status=$?
  passed=$(summed succeeded)
  failed_tests=$(summed failed)
  # A test program that crashed, or ran nothing, reports no failed test.
  if ((failed_tests == 0 && (status != 0 || passed == 0))); then failed_tests=1; fi
  failed=$((failed + failed_tests))
}

require_dotnet
install_packages "${drawing_packages[@]}" "${window_packages[@]}" "${test_packages[@]}"
step Formatting dotnet format --verify-no-changes || true
if step Build dotnet build --configuration Release --verbosity quiet -warnaserror; then run_tests; fi

echo "$passed passed, $failed failed"
((failed == 0))
