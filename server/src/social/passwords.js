'use strict';
// Account passwords are kept only as salted scrypt hashes: "scrypt$N$r$p$salt$hash" (base64).
const crypto = require('crypto');

/**
 * scrypt needs about 128 * N * r bytes, here 16 MiB for each hash.
 */
const N = 16384, R = 8, P = 1, LEN = 32;

function hash(password) {
  const salt = crypto.randomBytes(16);
  const key = crypto.scryptSync(password, salt, LEN, { N, r: R, p: P });
  return `scrypt$${N}$${R}$${P}$${salt.toString('base64')}$${key.toString('base64')}`;
}

function verify(password, stored) {
  if (typeof password !== 'string' || typeof stored !== 'string') return false;
  const parts = stored.split('$');
  // Base64 has no dollar sign, so a whole hash splits into exactly six parts.
  if (parts.length !== 6 || parts[0] !== 'scrypt') return false;
  const [n, r, p] = parts.slice(1, 4).map(Number);
  const salt = Buffer.from(parts[4], 'base64');
  const expected = Buffer.from(parts[5], 'base64');
  // An empty key would match any password. The limit on n bounds time and memory.
  if (!expected.length || n > 1 << 20) return false;
  // Cost and length come from the stored hash, so older hashes still verify after the constants
  // change. Equal lengths also matter to timingSafeEqual, which throws otherwise.
  const key = crypto.scryptSync(password, salt, expected.length, { N: n, r, p, maxmem: 256 * n * r + 1024 * 1024 });
  return crypto.timingSafeEqual(key, expected);
}

module.exports = { hash, verify };
