// @ts-check
'use strict';
// The password hashing process that src/passwords.js forks: scrypt on this process's thread pool, answered by id.
// It ends with its parent (its channel closes).
const crypto = require('node:crypto');

process.on('message', (/** @type {{ id: number, password: string, salt: string, length: number }} */ job) => {
  crypto.scrypt(job.password, Buffer.from(job.salt, 'hex'), job.length, (err, key) => {
    process.send?.(err ? { id: job.id, error: err.message } : { id: job.id, key: key.toString('hex') });
  });
});
process.on('disconnect', () => process.exit(0));
