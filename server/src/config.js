'use strict';
// Settings come from the environment; secrets from a JSON file outside the repository (written by
// start.sh), each of which an environment variable may override.
const fs = require('fs');
const path = require('path');

/**
 * An empty variable counts as unset, so an empty CAFE_PORT still gives 1337.
 */
function env(name, fallback) {
  const v = process.env[name];
  return v === undefined || v === '' ? fallback : v;
}

/**
 * No file name yields an empty object, which lets all secrets come from the environment. A named
 * file that is missing or is not valid JSON stops the start with its name in the error.
 */
function readSecrets(file) {
  if (!file) return {};
  try {
    return JSON.parse(fs.readFileSync(file, 'utf8'));
  } catch (e) {
    throw new Error(`secrets file ${file} cannot be read: ${e.message}`);
  }
}

function load() {
  const port = Number(env('CAFE_PORT', '1337'));
  const host = env('CAFE_HOST', '127.0.0.1');
  // Trailing slashes are cut because other modules append paths that begin with one.
  const publicUrl = env('CAFE_PUBLIC_URL', `http://${host}:${port}`).replace(/\/+$/, '');
  const secrets = readSecrets(env('CAFE_SECRETS_FILE', ''));
  // The environment wins over the file. A secret found in neither throws here, before main opens a
  // database connection or a port.
  const secret = (name, key) => {
    const v = env(name, secrets[key]);
    if (v === undefined || v === '') throw new Error(`missing secret ${key} (set ${name} or CAFE_SECRETS_FILE)`);
    return v;
  };
  // CAFE_JWKS replaces the key set from the file as a whole; the two are not merged.
  const jwks = process.env.CAFE_JWKS ? JSON.parse(process.env.CAFE_JWKS) : secrets.jwks;
  if (!jwks || !Array.isArray(jwks.keys) || jwks.keys.length === 0) throw new Error('missing signing keys (jwks in the secrets file or CAFE_JWKS)');
  // The variable holds a comma-separated list, while the secrets file holds an array.
  const cookieKeys = process.env.CAFE_COOKIE_KEYS ? process.env.CAFE_COOKIE_KEYS.split(',') : secrets.cookieKeys;
  if (!Array.isArray(cookieKeys) || cookieKeys.length === 0) throw new Error('missing cookie keys (cookieKeys in the secrets file or CAFE_COOKIE_KEYS)');

  const dbUser = env('CAFE_DB_USER', 'cafe');
  const dbPassword = secret('CAFE_DB_PASSWORD', 'databasePassword');
  const dbHost = env('CAFE_DB_HOST', '127.0.0.1');
  const dbPort = env('CAFE_DB_PORT', '55432');
  const dbName = env('CAFE_DB_NAME', 'cafe');
  // The database settings are returned twice: as fields for the connection pool and as a URL for
  // Parse Server. In the URL the user, password and database name are percent-encoded, since a
  // character such as @ or / in a password would otherwise be read as part of the address. The
  // port stays text there and becomes a number only for the pool.
  return {
    host,
    port,
    publicUrl,
    appId: env('CAFE_APP_ID', 'cookie-cafe'),
    appName: env('CAFE_APP_NAME', 'Cookie Café'),
    networkName: env('CAFE_NETWORK_NAME', 'Cookie Café Friends'),
    gameClientId: env('CAFE_GAME_CLIENT_ID', 'cookie-cafe-game'),
    introspectionClientId: env('CAFE_INTROSPECTION_CLIENT_ID', 'cookie-cafe-parse'),
    introspectionSecret: secret('CAFE_INTROSPECTION_SECRET', 'introspectionSecret'),
    masterKey: secret('CAFE_MASTER_KEY', 'masterKey'),
    maintenanceKey: secret('CAFE_MAINTENANCE_KEY', 'maintenanceKey'),
    cookieKeys,
    jwks,
    database: {
      host: dbHost,
      port: Number(dbPort),
      database: dbName,
      user: dbUser,
      password: dbPassword,
      url: `postgres://${encodeURIComponent(dbUser)}:${encodeURIComponent(dbPassword)}@${dbHost}:${dbPort}/${encodeURIComponent(dbName)}`,
    },
    socialData: path.resolve(env('CAFE_SOCIAL_DATA', path.join(__dirname, '..', 'data', 'social.json'))),
    picturesDir: path.resolve(env('CAFE_PICTURES_DIR', path.join(__dirname, '..', 'data', 'pictures'))),
    assetsDir: path.resolve(env('CAFE_ASSETS_DIR', path.join(__dirname, '..', '..', 'assets'))),
    promoDir: path.resolve(env('CAFE_PROMO_DIR', path.join(__dirname, '..', 'data', 'promo'))),
    quiet: env('CAFE_QUIET', '') === '1',
  };
}

module.exports = { load };
