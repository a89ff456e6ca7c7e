'use strict';
// Writes a fresh secrets file (mode 600) unless one exists: master and maintenance keys, the
// introspection client's secret, the database password, cookie keys and the token signing key.
const crypto = require('crypto');
const fs = require('fs');

const file = process.argv[2];
if (!file) { console.error('usage: make-secrets FILE'); process.exit(2); }
if (fs.existsSync(file)) process.exit(0);

const random = () => crypto.randomBytes(32).toString('base64url');
const { privateKey } = crypto.generateKeyPairSync('rsa', { modulusLength: 2048 });
const jwk = { ...privateKey.export({ format: 'jwk' }), kid: random().slice(0, 16), use: 'sig', alg: 'RS256' };
const secrets = {
  masterKey: random(),
  maintenanceKey: random(),
  introspectionSecret: random(),
  databasePassword: random(),
  cookieKeys: [random(), random()],
  jwks: { keys: [jwk] },
};
fs.writeFileSync(file, JSON.stringify(secrets, null, 2) + '\n', { mode: 0o600, flag: 'wx' });
console.log(`secrets written to ${file}`);
