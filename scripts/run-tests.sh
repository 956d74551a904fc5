#!/usr/bin/env bash
# Runs the built test assemblies as many processes at once, so a run uses every core.
#
# The system's own statics (app root, content store, arcade profile) are process-wide, so inside one test
# process the tests that touch them run one at a time. Split by class into several processes, they run side
# by side: each process has its own statics, its own HOME (pictures, default data folder) and, for window
# tests, its own virtual display. Nothing a test checks changes.
#
# Environment: PITVANE_TEST_JOBS (processes at once; default: one per core, less on a small memory),
# PITVANE_TEST_RESULTS (a folder to keep each process's log and a .trx of its tests in),
# PITVANE_TEST_ASSEMBLIES (a pattern of the test projects to run, e.g. "Game.Tests"; default: all).
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"

configuration=Debug
framework=net10.0

cores=$(nproc)
# A test process with a window takes up to about 1.5 GB; leave the rest of the memory to the machine.
mem_gb=$(awk '/MemAvailable/ { printf "%d", $2 / 1048576 }' /proc/meminfo 2>/dev/null || echo 16)
by_memory=$(( mem_gb * 2 / 3 ))
(( by_memory < 2 )) && by_memory=2
jobs=${PITVANE_TEST_JOBS:-$(( cores < by_memory ? cores : by_memory ))}
(( jobs < 1 )) && jobs=1

work="$(mktemp -d "${TMPDIR:-/tmp}/pitvane-tests-XXXXXX")"
results="${PITVANE_TEST_RESULTS:-$work/results}"
mkdir -p "$results"

cleanup() {
    local pid
    for pid in $(jobs -p); do kill "$pid" 2>/dev/null || true; done
    # Keep the logs when asked for them; the rest (homes, lists) goes.
    if [[ -z "${PITVANE_TEST_RESULTS:-}" ]]; then rm -rf "$work"; else rm -rf "$work/homes" "$work/lists"; fi
}
trap cleanup EXIT
trap 'exit 130' INT TERM

mkdir -p "$work/lists" "$work/homes"

# A test machine has no sound card, and ALSA's null device takes sound as fast as it is given, so the audio
# library's thread would spin a core in every window-test process. Only the sound device's own tests (the .Audio.
# namespace) get the device the caller set up; the other window tests run as the app does on a machine without
# sound: silent, the mix driven by frame time. What they check is on screen.
silent_alsa="$work/no-sound-device.conf"
: >"$silent_alsa"

# One window test at a time per process, but several processes at once: each window's software renderer
# gets a few threads rather than one per core each.
export LP_NUM_THREADS=${LP_NUM_THREADS:-4}
# dotnet keeps its own state in the real home; the tests get a home of their own per process.
export DOTNET_CLI_HOME="${DOTNET_CLI_HOME:-$HOME}"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

# --- Chunks: each is an assembly and a list of classes, run as one process. ---
# How long each class took in an earlier run (scripts/test-times.txt, "seconds class"; each run writes a fresh one
# to its results folder) decides how classes share processes and which start first: the longest first, so the run
# ends when its longest process does and not later. A class not in the table counts as window_guess seconds (a
# window test) or test_guess seconds a test.
times_file="$root/scripts/test-times.txt"
window_guess=20
test_guess=0.5
# Window tests share one window per process, one test at a time: short classes go together up to this many
# seconds. Headless chunks are of about this many seconds each; bigger ones would lengthen the run's tail, smaller
# ones would spend more on starting processes (a few seconds each).
window_chunk_seconds=30
headless_chunk_seconds=40

chunks=()   # "assembly|needs display|class list file", longest first

# Lists every assembly's tests at once: "Namespace.Class.Method(arguments)" per test, counted by class.
assemblies=()
for project in tests/${PITVANE_TEST_ASSEMBLIES:-*}/*.Tests.csproj; do
    assembly="$(basename "$project" .csproj)"
    dll="tests/$assembly/bin/$configuration/$framework/$assembly.dll"
    [[ -f "$dll" ]] || { echo "Not built: $dll (run scripts/test.sh)" >&2; exit 1; }
    assemblies+=("$assembly")
    ( dotnet test "$dll" --list-tests 2>/dev/null \
        | sed -n '/The following Tests are available:/,$p' | tail -n +2 \
        | sed -E 's/^[[:space:]]+//; s/\(.*$//; s/\.[^.]+$//' | grep -v '^$' \
        | sort | uniq -c | awk '{ print $2, $1 }' >"$work/lists/$assembly.classes" ) &
done
wait

estimates="$work/lists/estimates"
: >"$estimates"
for assembly in "${assemblies[@]}"; do
    count=$(wc -l <"$work/lists/$assembly.classes")
    (( count > 0 )) || { echo "No tests found in tests/$assembly" >&2; exit 1; }
    case "$assembly" in
        Desktop.Tests) kind=window ;;
        Game.Tests) kind=headless ;;
        *) kind=whole ;;   # quick assemblies whose tests run side by side inside one process: a process each
    esac
    # "estimate assembly kind class"
    awk -v assembly="$assembly" -v kind="$kind" -v wg="$window_guess" -v tg="$test_guess" '
        FILENAME == ARGV[1] { if ($1 !~ /^#/) known[$2] = $1; next }
        { est = ($1 in known) ? known[$1] : (kind == "window" ? wg : $2 * tg); print est, assembly, kind, $1 }
    ' <(cat "$times_file" 2>/dev/null || true) "$work/lists/$assembly.classes" >>"$estimates"
done

# First fit, longest first: each chunk is a file of classes; its estimate goes beside it for the start order.
sort -k1,1 -g -r "$estimates" | awk -v dir="$work/lists" -v wcap="$window_chunk_seconds" -v hcap="$headless_chunk_seconds" '
    {
        est = $1; assembly = $2; kind = $3; cls = $4
        if (kind == "whole") { key = assembly; if (!(key in whole)) { whole[key] = n++; size[whole[key]] = 0; asm[whole[key]] = assembly; disp[whole[key]] = 0 } c = whole[key] }
        else {
            cap = kind == "window" ? wcap : hcap
            c = -1
            for (i = 0; i < n; i++) if (asm[i] == assembly && kinds[i] == kind && size[i] + est <= cap) { c = i; break }
            if (c < 0) { c = n++; size[c] = 0; asm[c] = assembly; disp[c] = kind == "window" }
        }
        kinds[c] = kind
        size[c] += est
        print cls >> (dir "/chunk." c)
    }
    END { for (i = 0; i < n; i++) printf "%s %s %d %s\n", size[i], asm[i], disp[i], dir "/chunk." i }
' | sort -k1,1 -g -r >"$work/lists/chunks"

while read -r _ assembly display file; do
    chunks+=("$assembly|$display|$file")
done <"$work/lists/chunks"

# A virtual display of its own: Xvfb picks a free number and tells it, so parallel starts never collide.
start_display() { # prints the display number
    local fifo="$work/display.$BASHPID.$RANDOM"
    # Depth 24: Mesa crashes on an 8-bit screen. 1920x1080 fits both window shapes.
    Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp -noreset 3>"$fifo" >/dev/null 2>&1 &
    local pid=$!
    local waited=0
    while [[ ! -s "$fifo" ]]; do
        if ! kill -0 "$pid" 2>/dev/null; then echo "Xvfb did not start" >&2; return 1; fi
        sleep 0.1
        waited=$(( waited + 1 ))
        (( waited < 600 )) || { echo "Xvfb did not report a display" >&2; kill "$pid"; return 1; }
    done
    echo "$pid $(tr -d '[:space:]' <"$fifo")"
}

run_chunk() ( # index assembly display file; a subshell, so its display goes with it whatever happens
    local index="$1" assembly="$2" display="$3" file="$4"
    local dll="tests/$assembly/bin/$configuration/$framework/$assembly.dll"
    local name="$assembly.${file##*.}"
    local log="$results/$name.log"
    local home="$work/homes/$name"
    mkdir -p "$home"
    local filter="" cls
    while read -r cls; do
        filter+="${filter:+|}FullyQualifiedName~$cls."
    done <"$file"

    xpid=""
    trap 'if [[ -n "$xpid" ]]; then kill "$xpid" 2>/dev/null || true; fi' EXIT
    trap 'exit 143' TERM
    local status=0
    local -a env_display=()
    if [[ "$display" == 1 ]]; then
        local started
        started="$(start_display)" || { echo "$name: no display" >"$log"; echo 1 >"$log.status"; exit 0; }
        xpid="${started%% *}"
        env_display=(DISPLAY=":${started##* }")
    fi
    if [[ "$display" == 1 ]] && ! grep -q '\.Audio\.' "$file"; then env_display+=(ALSA_CONFIG_PATH="$silent_alsa"); fi
    local start=$SECONDS
    env HOME="$home" "${env_display[@]}" \
        dotnet test "$dll" --filter "$filter" --blame-hang-timeout 10m \
        --logger "trx;LogFileName=$name.trx" --results-directory "$results" >"$log" 2>&1 || status=$?
    local summary
    summary="$(grep -E '^(Passed|Failed)!' "$log" | tail -n 1 | sed -E 's/ - [^ ]+\.dll.*$//')"
    [[ -n "$summary" ]] || summary="no summary (exit $status)"
    printf '%-22s %4ss  %s\n' "$name" "$(( SECONDS - start ))" "$summary"
    echo "$status" >"$log.status"
)

echo "Running ${#chunks[@]} test processes, $jobs at a time."
started_at=$SECONDS
running=0
i=0
for chunk in "${chunks[@]}"; do
    IFS='|' read -r assembly display file <<<"$chunk"
    run_chunk "$i" "$assembly" "$display" "$file" &
    running=$(( running + 1 ))
    i=$(( i + 1 ))
    if (( running >= jobs )); then wait -n || true; running=$(( running - 1 )); fi
done
wait

# --- How long each class took, for the next run's chunks (copy it to scripts/test-times.txt to keep it) ---
cat "$results"/*.trx 2>/dev/null | grep -oE '<UnitTestResult [^>]*>' \
    | sed -nE 's/.*testName="([^"(]+)[^"]*".*duration="([0-9]+):([0-9]+):([0-9.]+)".*/\1 \2 \3 \4/p' \
    | awk '{ cls = $1; sub(/\.[^.]+$/, "", cls); t[cls] += $2 * 3600 + $3 * 60 + $4 }
           END { for (c in t) printf "%.1f %s\n", t[c], c }' | sort -k1,1 -g -r >"$results/test-times.txt" || true

# --- Totals and failures ---
failed=0 passed=0 skipped=0 bad=()
for status_file in "$results"/*.log.status; do
    log="${status_file%.status}"
    line="$(grep -E '^(Passed|Failed)!' "$log" | tail -n 1 || true)"
    p=$(sed -nE 's/.*Passed: *([0-9]+).*/\1/p' <<<"$line"); p=${p:-0}
    f=$(sed -nE 's/.*Failed: *([0-9]+).*/\1/p' <<<"$line"); f=${f:-0}
    s=$(sed -nE 's/.*Skipped: *([0-9]+).*/\1/p' <<<"$line"); s=${s:-0}
    passed=$(( passed + p )); failed=$(( failed + f )); skipped=$(( skipped + s ))
    if [[ "$(cat "$status_file")" != 0 || -z "$line" ]]; then bad+=("$log"); fi
done

for log in "${bad[@]}"; do
    echo
    echo "==== $(basename "$log" .log) ===="
    # The failures and their messages; the whole log when the process died without a summary.
    if grep -q '^  Failed ' "$log"; then
        awk '/^  Failed /{ show = 1 } /^  Passed |^Results File|^(Passed|Failed)!/{ show = 0 } show' "$log" | head -n 200
    else
        tail -n 80 "$log"
    fi
done

echo
echo "Total: $passed passed, $failed failed, $skipped skipped in $(( SECONDS - started_at )) s ($jobs processes at a time)."
(( ${#bad[@]} == 0 ))
