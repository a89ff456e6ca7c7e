'use strict';
// Prints one value of the secrets file, for the start script (never logged).
const fs = require('fs');
const [file, key] = process.argv.slice(2);
const v = JSON.parse(fs.readFileSync(file, 'utf8'))[key];
if (typeof v !== 'string') process.exit(1);
process.stdout.write(v);
