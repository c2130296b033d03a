#!/usr/bin/env bash
# Checks the formatting, builds everything and runs the tests. Options go to the test runner, such as -class '*Spider*'.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh

# A step that fails before the tests have run counts as one failure.
give_up() {
  echo "$1" >&2
  echo "0 passed, 1 failed"
  exit 1
}

ensure_packages "${game_packages[@]}" "${test_packages[@]}" || give_up "The tests cannot run without them."
dotnet format whitespace --folder --verify-no-changes --exclude artifacts ||
  give_up "The formatting is off. Mend it with: dotnet format whitespace --folder --exclude artifacts"
dotnet build --configuration Release --verbosity quiet || give_up "The build failed."

report=artifacts/test-results.xml
rm -f "$report"
status=0
dotnet run --project tests/Solitaire.Tests --configuration Release --no-build -- -noLogo -noColor -result-xml "$report" "$@" || status=$?
[ -s "$report" ] || give_up "The test runner left no report."

count() { grep -o '<assembly [^>]*>' "$report" | sed -n "s/.* $1=\"\([0-9]*\)\".*/\1/p"; }
failed=$(($(count failed) + $(count errors)))
[ "$status" = 0 ] || [ "$failed" -gt 0 ] || failed=1
echo "$(count passed) passed, $failed failed"
[ "$failed" = 0 ]
