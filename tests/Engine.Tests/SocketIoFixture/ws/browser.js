'use strict';

// Exporting a function delays the throw until something calls it.
module.exports = function () {
  throw new Error(
    'ws does not work in the browser. Browser clients must use the native ' +
      'WebSocket object'
  );
};
