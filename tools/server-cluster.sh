#!/usr/bin/env bash
# Two server copies on one PostgreSQL behind haproxy (TLS), all on loopback ports: a smoke test through the
# proxy (register, login, store, load, social sign-in, leaderboard; one copy killed halfway, the rest goes on).
# A throw-away OpenID provider (a key made here, its documents served by haproxy) signs the social token.
# Stops only what it started. Ends with the line "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/.."
ROOT=$(pwd)
W=$(mktemp -d /tmp/skyrift-cluster-XXXXXX)
chmod 755 "$W"
PASSED=0
FAILED=0
COPIES=()
SUDO=""; [ "$(id -u)" -ne 0 ] && SUDO="sudo"

say() { echo "cluster: $*"; }
die() { say "$1"; echo "$PASSED passed, $((FAILED + 1)) failed"; exit 1; }

PG_BIN=$(dirname "$(command -v initdb 2>/dev/null || ls -d /usr/lib/postgresql/*/bin/initdb 2>/dev/null | sort -V | tail -1)")
need=()
[ -x "$PG_BIN/initdb" ] || need+=(postgresql)
command -v haproxy >/dev/null 2>&1 || need+=(haproxy)
command -v openssl >/dev/null 2>&1 || need+=(openssl)
command -v curl >/dev/null 2>&1 || need+=(curl)
if [ ${#need[@]} -gt 0 ]; then
  say "installing ${need[*]}"
  $SUDO apt-get update -qq && DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need[@]}" >/dev/null || die "apt-get failed"
  PG_BIN=$(dirname "$(ls -d /usr/lib/postgresql/*/bin/initdb | sort -V | tail -1)")
fi

# PostgreSQL refuses to run as root: as root, its commands run as the "postgres" user.
pg() { if [ "$(id -u)" -eq 0 ]; then runuser -u postgres -- "$PG_BIN/$1" "${@:2}"; else "$PG_BIN/$1" "${@:2}"; fi; }

cleanup() {
  for pid in "${COPIES[@]}"; do kill "$pid" 2>/dev/null; done
  [ -f "$W/haproxy.pid" ] && kill "$(cat "$W/haproxy.pid")" 2>/dev/null
  [ -f "$W/pg/postmaster.pid" ] && pg pg_ctl -D "$W/pg" -m fast -w stop >/dev/null 2>&1
  wait 2>/dev/null
  rm -rf "$W"
}
trap cleanup EXIT

free_port() {
  local p
  while :; do
    p=$(shuf -i 20000-60000 -n 1)
    ss -ltn | grep -q ":$p " || { echo "$p"; return; }
  done
}
PG_PORT=$(free_port); PROXY=$(free_port); A=$(free_port); B=$(free_port)

say "building the server"
dotnet build src/Server -c Release -nologo -v quiet >"$W/build.log" 2>&1 || { tail -20 "$W/build.log"; die "build failed"; }
SERVER="$ROOT/src/Server/bin/Release/net10.0/Skyrift.Server.dll"

say "PostgreSQL on 127.0.0.1:$PG_PORT"
mkdir -p "$W/pg" "$W/pgsock"
[ "$(id -u)" -eq 0 ] && chown postgres "$W/pg" "$W/pgsock"
pg initdb -D "$W/pg" -U skyrift -A trust -E UTF8 >"$W/initdb.log" 2>&1 || { cat "$W/initdb.log"; die "initdb failed"; }
pg pg_ctl -D "$W/pg" -l "$W/pgsock/server.log" -w -o "-p $PG_PORT -k $W/pgsock -c listen_addresses=127.0.0.1" start >/dev/null \
  || die "PostgreSQL did not start"

b64url() { base64 -w0 | tr '+/' '-_' | tr -d '='; }
ISSUER="https://127.0.0.1:$PROXY/idp"
openssl req -x509 -newkey rsa:2048 -nodes -keyout "$W/proxy.key" -out "$W/proxy.crt" -days 1 -subj "/CN=127.0.0.1" \
  -addext "subjectAltName=IP:127.0.0.1" -addext "basicConstraints=critical,CA:TRUE" >/dev/null 2>&1 || die "openssl failed"
cat "$W/proxy.crt" "$W/proxy.key" >"$W/proxy.pem"
openssl genrsa -out "$W/idp.key" 2048 >/dev/null 2>&1
N=$(openssl rsa -in "$W/idp.key" -noout -modulus | cut -d= -f2 | xxd -r -p | b64url)
printf '{"issuer":"%s","jwks_uri":"%s/jwks.json","id_token_signing_alg_values_supported":["RS256"]}' "$ISSUER" "$ISSUER" >"$W/idp-config.json"
printf '{"keys":[{"kty":"RSA","use":"sig","kid":"k1","alg":"RS256","n":"%s","e":"AQAB"}]}' "$N" >"$W/jwks.json"
id_token() {
  local now head body
  now=$(date +%s)
  head=$(printf '{"alg":"RS256","kid":"k1","typ":"JWT"}' | b64url)
  body=$(printf '{"iss":"%s","aud":"skyrift-game","sub":"%s","given_name":"%s","iat":%d,"nbf":%d,"exp":%d}' "$ISSUER" "$1" "$2" "$now" $((now - 60)) $((now + 600)) | b64url)
  printf '%s.%s.%s' "$head" "$body" "$(printf '%s.%s' "$head" "$body" | openssl dgst -sha256 -sign "$W/idp.key" | b64url)"
}

cat >"$W/haproxy.cfg" <<EOF
defaults
  mode http
  timeout connect 2s
  timeout client 30s
  timeout server 30s
  retries 3
  option redispatch
  retry-on all-retryable-errors
frontend front
  bind 127.0.0.1:$PROXY ssl crt $W/proxy.pem
  http-request return status 200 content-type application/json file $W/idp-config.json if { path /idp/.well-known/openid-configuration }
  http-request return status 200 content-type application/json file $W/jwks.json if { path /idp/jwks.json }
  option forwardfor
  default_backend copies
backend copies
  balance roundrobin
  option httpchk GET /GameConfig.txt
  server a 127.0.0.1:$A check inter 300 fall 1 rise 1
  server b 127.0.0.1:$B check inter 300 fall 1 rise 1
EOF

export SKYRIFT_POSTGRES="Host=127.0.0.1;Port=$PG_PORT;Username=skyrift;Database=postgres"
for port in $A $B; do
  mkdir -p "$W/copy-$port/content"
  echo "GameID = Skyrift" >"$W/copy-$port/content/GameConfig.txt"
  # The copies trust the proxy's certificate for the provider's documents.
  SSL_CERT_FILE="$W/proxy.crt" dotnet "$SERVER" --data-dir "$W/copy-$port" --port "$port" --postgres --trusted-proxy 127.0.0.1 \
    --oidc-authority "$ISSUER" --oidc-audience skyrift-game >"$W/copy-$port.log" 2>&1 &
  COPIES+=($!)
done
for port in $A $B; do
  for _ in $(seq 100); do curl -sf "http://127.0.0.1:$port/GameConfig.txt" >/dev/null && break; sleep 0.2; done
  curl -sf "http://127.0.0.1:$port/GameConfig.txt" >/dev/null || { tail -20 "$W/copy-$port.log"; die "the copy on $port did not start"; }
done
haproxy -f "$W/haproxy.cfg" -D -p "$W/haproxy.pid" || die "haproxy did not start"
for _ in $(seq 50); do curl -sf --cacert "$W/proxy.crt" "https://127.0.0.1:$PROXY/GameConfig.txt" >/dev/null && break; sleep 0.2; done
say "two copies on $A and $B behind https://127.0.0.1:$PROXY"

URL="https://127.0.0.1:$PROXY"
DIGEST=$(printf %s smoke-password | md5sum | cut -d' ' -f1)
FRAME="Hash=smoke&GameName=Skyrift&GameVersion=1.0.0.0&SID=&Mail=smoke%40example.com&Password=$DIGEST"
cloud() { curl -s --cacert "$W/proxy.crt" -d "Action=$1&$FRAME&$2" "$URL/Game/Server.php"; }
api() { curl -s --cacert "$W/proxy.crt" -H "Authorization: Bearer $2" -H "Content-Type: application/json" ${3:+-d "$3"} "$URL/skyrift/api$1"; }
check() {
  if [[ "$2" == *"$3"* ]]; then PASSED=$((PASSED + 1)); say "ok   $1"; else FAILED=$((FAILED + 1)); say "FAIL $1: ${2:0:200}"; fi
}

check "register" "$(cloud Register 'Newsletter=0&DeviceId=smoke&FirstLogin=1')" "<LOGIN_OK>"
check "login" "$(cloud Login 'DeviceId=smoke')" "<LOGIN_OK>"
check "store" "$(cloud StoreGameSave 'SaveName=gameplay&SaveData=first+save&DataMD5=0123456789abcdef0123456789abcdef')" "<SAVE_OK>"
check "load" "$(cloud LoadGameSave 'SaveName=gameplay')" "<SAVE_DATA>first save</SAVE_DATA>"
SIGNIN=$(api /login "$(id_token smoke-1 Smoke)" '{"id":"smoke-1","name":"Smoke","email":"","picture":{"data":{"url":""}}}')
check "social sign-in" "$SIGNIN" '"status":"true"'
TOKEN=$(printf %s "$SIGNIN" | grep -o '"token":"[^"]*"' | cut -d'"' -f4)
check "rank update" "$(api /update-rank "$TOKEN" '{"rank_count":4}')" '"rank_count":4'
check "leaderboard" "$(api /leaderboard "$TOKEN")" '{"name":"Smoke","user_rank":"Staff Sergeant (E-5)"'
check "file" "$(curl -s --cacert "$W/proxy.crt" "$URL/GameConfig.txt")" "GameID = Skyrift"

say "killing the copy on $A"
kill -9 "${COPIES[0]}"
wait "${COPIES[0]}" 2>/dev/null
check "login after the kill" "$(cloud Login 'DeviceId=smoke')" "<LOGIN_OK>"
check "store after the kill" "$(cloud StoreGameSave 'SaveName=gameplay&SaveData=second+save&DataMD5=0123456789abcdef0123456789abcdef')" "<SAVE_OK>"
check "load after the kill" "$(cloud LoadGameSave 'SaveName=gameplay')" "<SAVE_DATA>second save</SAVE_DATA>"
check "token after the kill" "$(api /leaderboard "$TOKEN")" '{"name":"Smoke"'
check "logout" "$(api /profile/logout "$TOKEN")" '"status":"true"'
check "token revoked" "$(api /profile "$TOKEN")" '{"status":"false"}'
if grep -q -e "smoke@example.com" -e "$DIGEST" -e "$TOKEN" "$W"/copy-*.log; then FAILED=$((FAILED + 1)); say "FAIL a secret reached a log"; else PASSED=$((PASSED + 1)); say "ok   no secret in the logs"; fi

echo "$PASSED passed, $FAILED failed"
[ "$FAILED" -eq 0 ]
