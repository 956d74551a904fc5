#!/usr/bin/env bash
# Runs the whole suite (scripts/test.sh) while every core is kept busy, N times (default 3), and reports each
# run's time and failures. A window test that waits for frames or wall time instead of the state it checks
# fails here first. Not part of CI.
#
# Usage: scripts/test-under-load.sh [N]     Environment: BURNERS (busy loops; default one per core).
set -uo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"

runs=${1:-3}
burners=${BURNERS:-$(nproc)}
logs="$(mktemp -d "${TMPDIR:-/tmp}/pitvane-load-XXXXXX")"

pids=()
stop_burners() {
    local pid
    for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null; done
    pids=()
}
trap stop_burners EXIT
trap 'exit 130' INT TERM

# Build once, quietly, before the load starts: the runs then only test.
if ! dotnet build Pitvane.slnx -warnaserror -nologo -v q >"$logs/build.log" 2>&1; then
    tail -n 40 "$logs/build.log"
    echo "The build failed; see $logs/build.log" >&2
    exit 1
fi

echo "Keeping $burners cores busy; $runs runs of the suite. Logs in $logs"
for (( b = 0; b < burners; b++ )); do
    ( while :; do :; done ) &
    pids+=($!)
done

failures=0
for (( r = 1; r <= runs; r++ )); do
    start=$SECONDS
    log="$logs/run-$r.log"
    if scripts/test.sh >"$log" 2>&1; then result="passed"; else result="FAILED"; failures=$(( failures + 1 )); fi
    echo "Run $r: $result in $(( SECONDS - start )) s (load $(cut -d' ' -f1-3 /proc/loadavg)); $(grep -E '^Total:' "$log" | tail -n 1)"
    if [[ "$result" == FAILED ]]; then
        # The failed tests by name, with their first message line.
        grep -E '^  Failed |^  Error Message:' -A1 "$log" | grep -vE '^--$' | head -n 40 | sed 's/^/    /'
    fi
done

stop_burners
echo "$(( runs - failures )) of $runs runs passed under load."
(( failures == 0 ))
