# Sourced by the desktop measuring scripts, from the repository root: builds the Release executable into ${exe[@]}
# (or, with MORVANTA_BENCH_EXE set, measures that executable instead: an unpacked release archive's `morvanta`),
# makes a scratch folder $work, starts a private Xvfb and exports its DISPLAY; both go away when the script exits.
if [ -n "${MORVANTA_BENCH_EXE:-}" ]; then
    exe=("$MORVANTA_BENCH_EXE")
else
    dotnet build src/Morvanta.Desktop -c Release -v q -nologo >/dev/null
    exe=(dotnet "src/Morvanta.Desktop/bin/Release/net10.0/Morvanta.Desktop.dll")
fi
work=$(mktemp -d)
xvfb_pid=""
cleanup() {
    [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

# 1067 pixels high: a new window takes the largest 9:16 size within 90 % of the screen, which there is the 540x960
# that the figures are quoted at.
exec 3< <(Xvfb -displayfd 1 -screen 0 1280x1067x24 -nolisten tcp 2>/dev/null & echo "pid $!"; wait)
read -r _ xvfb_pid <&3
read -r display_number <&3
export DISPLAY=":$display_number"

median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
