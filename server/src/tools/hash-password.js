'use strict';
// Prints the hash to put in an account's "password" in the social data file.
// Usage: npm run hash-password -- PASSWORD   (or give it on standard input)
const { hash } = require('../social/passwords');

function main(pw) {
  pw = (pw || '').replace(/\r?\n$/, '');
  if (!pw) { console.error('usage: hash-password PASSWORD'); process.exit(2); }
  console.log(hash(pw));
}

if (process.argv[2]) main(process.argv[2]);
else { let s = ''; process.stdin.on('data', d => (s += d)).on('end', () => main(s)); }
