'use strict';
// Remote settings the game reads at start (Parse Config). Defaults are written only where a key is
// missing, so values the operator changed stay as they are.
const DEFAULTS = {
  AdsLive: true,
  Ads_At_LevelWin: true,
  Ads_At_LevelFail: true,
  Ad_LevelWin_Counter: 1,
  Ad_LevelFail_Counter: 1,
  Ad_StartLevel: 3,
};

async function seed(parseUrl, appId, masterKey, defaults = DEFAULTS) {
  const headers = { 'X-Parse-Application-Id': appId, 'X-Parse-Master-Key': masterKey, 'Content-Type': 'application/json' };
  const current = await fetch(`${parseUrl}/config`, { headers, signal: AbortSignal.timeout(10000) });
  if (!current.ok) throw new Error(`reading the remote settings failed: ${current.status}`);
  const params = (await current.json()).params ?? {};
  const missing = Object.fromEntries(Object.entries(defaults).filter(([k]) => !(k in params)));
  if (Object.keys(missing).length === 0) return [];
  const put = await fetch(`${parseUrl}/config`, { method: 'PUT', headers, body: JSON.stringify({ params: missing }), signal: AbortSignal.timeout(10000) });
  if (!put.ok) throw new Error(`writing the remote settings failed: ${put.status}`);
  return Object.keys(missing);
}

module.exports = { seed, DEFAULTS };
